using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>An event list filled in scene data that a script fires with <c>Obj.InvokeEvent()</c>.</summary>
public class ScriptSceneEvent : Behaviour
{
    public EventList sceneEvent = new();

    /// <summary>Invokes <see cref="sceneEvent"/>.</summary>
    [SceneCallable]
    public void Invoke() => sceneEvent.Invoke();
}
