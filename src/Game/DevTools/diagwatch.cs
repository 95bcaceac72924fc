using System.Diagnostics;
using Engine.Core;

/// <summary>A stopwatch on an object: started at the object's first frame, stopped and reset by scene calls.</summary>
#pragma warning disable CS8981 // the scene data's name
public class diagwatch : Behaviour
#pragma warning restore CS8981
{
    private Stopwatch _watch = new();

    /// <summary>The time since the first frame, less the stops.</summary>
    public TimeSpan Elapsed => _watch.Elapsed;

    protected override void Start() => _watch = Stopwatch.StartNew();

    [SceneCallable]
    public void Stop() => _watch.Stop();

    [SceneCallable]
    public void Reset() => _watch.Reset();

    [SceneCallable]
    public void Log() { }
}
