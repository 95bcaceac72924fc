using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>Compiles <c>Obj.InvokeEvent()</c>: the target is the object found when the line was read.</summary>
public static class ScriptSceneEventInvoker
{
    /// <summary>An action that invokes the target's <see cref="ScriptSceneEvent"/> when it has one.</summary>
    public static Action Invoke(GameObject? target) => () =>
    {
        if (target is not null && target && target.GetComponent<ScriptSceneEvent>() is { } e) e.Invoke();
    };
}
