using Engine.Core;

namespace Engine.Audio;

/// <summary>Posts and stops one sound event on its own object when scene data calls it.</summary>
public class SoundEventComponent : Behaviour
{
    /// <summary>The event's exact name; empty is a silent event.</summary>
    public string EventName = "";

    /// <summary>Posts the event on this object.</summary>
    [SceneCallable]
    public void Post() => AudioSystem.Current.PostEvent(EventName, GameObject);

    /// <summary>Stops the event on this object at once.</summary>
    [SceneCallable]
    public void Stop() => AudioSystem.Current.StopEvent(EventName, GameObject);
}
