using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Game.Puzzles;

/// <summary>
/// Screen points and a panel's plane: through the panel's canvas (which knows whether it is drawn over the screen or
/// by a camera), else through the main camera, at the panel's own depth.
/// </summary>
public static class PanelPoints
{
    /// <summary>The world point of the panel's plane under a screen pixel (y down).</summary>
    public static Vector3 ScreenToPanel(PuzzleBase panel, Vector2 screen)
    {
        var canvas = panel.puzzleCanvas;
        var world = canvas is not null && canvas ? canvas.ScreenToWorld(screen)
            : Camera.Main is { } main ? main.ScreenToWorld(screen) : new Vector3(screen, 0f);
        world.Z = panel.Transform.Position.Z;
        return world;
    }

    /// <summary>Where a world point of the panel is on screen (pixels, y down).</summary>
    public static Vector2 PanelToScreen(PuzzleBase panel, Vector3 world)
    {
        var canvas = panel.puzzleCanvas;
        return canvas is not null && canvas ? canvas.WorldToScreen(world)
            : Camera.Main is { } main ? main.WorldToScreen(world) : new Vector2(world.X, world.Y);
    }
}
