/*
 * Toggles a scene object for scripts; a target that is null or fails the engine's truth test is
 * left alone.
 */
using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>Scripts switch scene objects on and off.</summary>
public static class ActivateGameObject
{
    public static void Activate(GameObject? target)
    {
        if (target is not null && target) target.SetActive(true);
    }

    public static void Deactivate(GameObject? target)
    {
        if (target is not null && target) target.SetActive(false);
    }
}
