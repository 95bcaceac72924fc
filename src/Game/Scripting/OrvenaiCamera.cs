using System.Collections;
using Engine.CameraFollow;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Script fades, shakes and zooms, all in game time.</summary>
public static class OrvenaiCamera
{
    private const float BlackDefault = 2f;

    /// <summary>The black fader in (to black) or out over the seconds in the text; 2 s when empty or not a number.</summary>
    public static void BlackFade(string? text, bool on)
        => GUIManager.Instance?.FaderOn(on, ScriptNumber.TryParse(text, out float s) ? s : BlackDefault);

    /// <summary>The white fader in or out over the seconds in the text; at once when not a number.</summary>
    public static void WhiteFade(string? text, bool on, bool playSound)
        => GUIManager.Instance?.FadeToWhite(on, ScriptNumber.TryParse(text, out float s) ? s : 0f, playSound);

    /// <summary>The camera's constant shake for the seconds in the text, on the thread's object; nothing when not a number.</summary>
    public static void Shake(string? text, PausibleScripting thread)
    {
        if (!ScriptNumber.TryParse(text, out float seconds) || !thread) return;
        thread.StartCoroutine(ShakeFor(seconds));
    }

    private static IEnumerator ShakeFor(float seconds)
    {
        CameraFollow2D.Instance?.ConstantShake(0);
        yield return new WaitForSeconds(seconds);
        CameraFollow2D.Instance?.StopConstantShaking();
    }

    /// <summary>
    /// The zoom: size alone at once, or size and seconds with an ease in and out; the waiting form resumes after
    /// the seconds, or at once given the size alone. Other forms are not compiled.
    /// </summary>
    public static Action? SetCameraSize(CommandLine line, bool scriptWaiting, PausibleScripting thread)
    {
        if (line.Count is not (1 or 2) || !ScriptNumber.TryParse(line.Piece(0), out float size)) return null;
        float seconds = 0f;
        if (line.Count == 2 && !ScriptNumber.TryParse(line.Piece(1), out seconds)) return null;
        bool timed = line.Count == 2;
        return () =>
        {
            CameraFollow2D.Instance?.ZoomToSize(size, timed ? seconds : 0f, Engine.Tween.Ease.InOutQuad);
            if (!scriptWaiting) return;
            if (timed) thread.PauseAndResumeAfter(seconds);
            else thread.ResumeScripting();
        };
    }
}
