/*
 * Starts a GUIManager fade on entry and finishes in the same call, without waiting out the
 * duration; with no GUIManager it only finishes.
 */
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Fades the screen to or from black (or white), then finishes.</summary>
public class CameraFade : StateGraphAction
{
    public float duration = 2f;
    public bool isOn;
    public bool white;
    public bool playSound = true;

    public override void Reset()
    {
        duration = 2f;
        isOn = false;
        white = false;
        playSound = true;
    }

    public override void OnEnter()
    {
        if (GUIManager.Instance is { } gui)
        {
            // playSound reaches only the white fade; FaderOn gets just isOn and duration.
            if (white) gui.FadeToWhite(isOn, duration, playSound);
            else gui.FaderOn(isOn, duration);
        }
        Finish();
    }
}
