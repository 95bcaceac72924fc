/*
 * Enabling the component and each later resolution change run the same pass: textures first, then
 * the images sized from them, then the cameras; null list entries are skipped.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Remakes render textures at the screen size whenever it changes, while enabled, and refreshes the images and cameras that use them.</summary>
public class RenderTextureResizer : Behaviour
{
    public List<RenderTexture> rendererTextures = [];
    public List<RawImage> RawImages = [];
    public List<Camera> Cameras = [];

    private Action? _resize;

    protected override void OnEnable()
    {
        _resize ??= Resize;
        // Removing before adding keeps a single subscription; removing an absent handler does
        // nothing.
        GameManager.onResolutionChange -= _resize;
        GameManager.onResolutionChange += _resize;
        // Catches up with any size change raised while disabled, when no handler was attached.
        Resize();
    }

    protected override void OnDisable()
    {
        if (_resize is not null) GameManager.onResolutionChange -= _resize;
    }

    private void Resize()
    {
        foreach (var t in rendererTextures)
        {
            if (t is null) continue;
            t.Release();
            t.Resize(GameManager.lastScreenWidth, GameManager.lastScreenHeight);
        }
        foreach (var image in RawImages) image?.SetNativeSize();
        foreach (var c in Cameras)
        {
            if (c is null || !c) continue;
            // The off-and-on switch leaves the camera's object set active, even if it was inactive
            // before.
            c.GameObject.SetActive(false);
            c.GameObject.SetActive(true);
        }
    }
}
