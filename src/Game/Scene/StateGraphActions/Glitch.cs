using Engine.Rendering;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Posts the glitch sound and gives the main camera its glitch look, or the normal look back.</summary>
public class Glitch : StateGraphAction
{
    public const int GlitchLook = 1;

    public bool state;

    public override void OnEnter()
    {
        if (SoundManager.Instance is { } sound) sound.Get("General_Effect_glitch_short").Post(sound.GameObject);
        if (ActionNeeds.Have(this, Camera.Main, "main camera") is { } camera) camera.LookIndex = state ? GlitchLook : 0;
        Finish();
    }
}
