/*
 * Start points the canvas at a camera once, then subscribes the same step to the host's
 * scene-change event. The delegate is kept in a field because OnDestroy must unsubscribe the very
 * instance that was added.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Draws a canvas through the interface's camera (else the main one), at start and after every scene change.</summary>
public class CanvasCameraAssigner : Behaviour
{
    public Canvas? canvas;

    private Action<Scene, Scene>? _onScene;

    protected override void Start()
    {
        Assign();
        _onScene = (_, _) => Assign();
        EngineHost.Current.Scenes.ActiveSceneChanged += _onScene;
    }

    protected override void OnDestroy()
    {
        if (_onScene is not null && !QuitUtil.isQuitting) EngineHost.Current.Scenes.ActiveSceneChanged -= _onScene;
    }

    private void Assign()
    {
        if (canvas is null || !canvas) return;
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        var gui = GUIManager.HasInstance ? GUIManager.Instance!.GetComponent<Camera>() : null;
        // With neither camera found, the canvas keeps the one it had.
        canvas.WorldCamera = gui ?? Camera.Main ?? canvas.WorldCamera;
    }
}
