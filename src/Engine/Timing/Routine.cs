using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A handle to a routine running on a host behaviour.</summary>
public sealed class Routine
{
    internal readonly IEnumerator _body;
    internal WaitKind _kind;
    internal double _due;
    internal int _yieldFrame;
    internal Func<bool>? _predicate;
    internal bool _predicateMeansWhile;
    internal Routine? _waiter;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        _body = body;
    }

    /// <summary>The behaviour the routine runs on; deactivating its object or destroying it ends the routine.</summary>
    public Behaviour Host { get; }

    /// <summary>True once the routine has finished, failed or been stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Ends the routine; it never resumes. Idempotent.</summary>
    public void Stop() => Finish(false);

    internal void Finish(bool ranToEnd)
    {
        if (IsDone) return;
        IsDone = true;
        Host._routines?.Remove(this);
        var waiter = _waiter;
        _waiter = null;
        if (waiter is null || waiter.IsDone) return;
        // A routine waiting on this one goes on: at once when it ran to its end, next frame when it was stopped.
        if (ranToEnd) EngineHost.Current.Routines.Step(waiter);
        else EngineHost.Current.Routines.ResumeNextFrame(waiter);
    }

    internal enum WaitKind { None, NextFrame, Seconds, Realtime, Predicate, EndOfFrame, Nested }
}
