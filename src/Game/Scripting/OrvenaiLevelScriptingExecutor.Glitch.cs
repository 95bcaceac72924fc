using System.Collections;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScriptingExecutor
{
    private const int GlitchLook = 1;

    /// <summary>
    /// Compiles <c>Glitch(seconds)</c>: none when TEXT is no number (the line is dropped); else an action that
    /// runs the glitch on the registry component, so it ends with the registry.
    /// </summary>
    public static Action? Glitch(string? text)
    {
        if (!ScriptNumber.TryParse(text, out float seconds)) return null;
        return () => OrvenaiLevelScript.Instance?.StartCoroutine(GlitchForSec(seconds));
    }

    /// <summary>
    /// The glitch: its sound on the sound manager's object, the main camera's glitch look (its <see cref="FastGlitch"/>) for that many seconds of
    /// real time (so it also ends during a pause), then the normal look back on the camera it switched.
    /// </summary>
    public static IEnumerator GlitchForSec(float seconds)
    {
        if (SoundManager.Instance is { } sound) sound.Get("General_Effect_glitch_short").Post(sound.GameObject);
        var camera = Camera.Main;
        if (camera is not null) camera.LookIndex = GlitchLook;
        yield return new WaitForSecondsRealtime(seconds);
        if (camera is not null && camera) camera.LookIndex = 0;
    }
}
