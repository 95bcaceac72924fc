using Engine.Core;

/// <summary>On a door's stone marker: passes the marker's report on to its maze.</summary>
public class MazeStoneEvent : Behaviour
{
    public MazeController? controller;

    [SceneCallable]
    public void InvokeStoneEvent() => controller?.stoneEvent.Invoke();
}
