using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Draws a canvas through the main camera on the "UI" sorting layer, at start.</summary>
public class GUICanvasCameraAssigner : Behaviour
{
    public Canvas? canvas;

    protected override void Start()
    {
        if (canvas is null || Camera.Main is not { } main) return;
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = main;
        canvas.SortingLayerName = "UI";
    }
}
