using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Sprite masks by mask texture: before a camera that sees a mask draws, the masks' shapes are drawn into a
/// texture the size of the camera's target, and masked sprites draw with "Sprites/Masked", which samples it at
/// each pixel (keyword "MASK_OUTSIDE" for sprites visible outside). Passes run in order, so each camera's
/// sprites see its own masks in the one shared texture.
/// </summary>
public sealed class MaskSet
{
    public const string MaskedShader = "Sprites/Masked";

    private readonly List<SpriteMask> _masks = [];
    private RenderTexture? _texture;
    private Material? _inside, _outside;
    private Camera? _activeFor;

    internal void Add(SpriteMask m) => _masks.Add(m);
    internal void Remove(SpriteMask m) => _masks.Remove(m);

    /// <summary>The mask texture, once a mask was drawn.</summary>
    public RenderTexture? Texture => _texture;

    /// <summary>Whether a mask was drawn for <paramref name="camera"/> in this frame.</summary>
    public bool ActiveFor(Camera camera) => ReferenceEquals(_activeFor, camera);

    /// <summary>The shared material of masked sprites of one interaction.</summary>
    public Material MaterialFor(SpriteMaskInteraction interaction)
    {
        var shaders = Core.EngineHost.Current.Rendering.Shaders;
        if (interaction == SpriteMaskInteraction.VisibleOutsideMask)
        {
            if (_outside is null)
            {
                _outside = new Material(shaders.Find(MaskedShader));
                _outside.EnableKeyword("MASK_OUTSIDE");
            }
            _outside.SetTexture("_MaskTex", _texture?.Texture);
            return _outside;
        }
        _inside ??= new Material(shaders.Find(MaskedShader));
        _inside.SetTexture("_MaskTex", _texture?.Texture);
        return _inside;
    }

    /// <summary>Draws the masks <paramref name="camera"/> sees into the mask texture, in a pass of their own.</summary>
    internal void Draw(Camera camera, RenderFrame frame)
    {
        _activeFor = null;
        bool any = false;
        foreach (var m in _masks)
            if (m.Sprite is not null && (camera.CullingMask & (1 << m.GameObject.Layer)) != 0) any = true;
        if (!any) return;
        int w = Math.Max(1, camera.TargetWidth), h = Math.Max(1, camera.TargetHeight);
        _texture ??= new RenderTexture(w, h);
        _texture.Resize(w, h);
        frame.BeginPass(_texture.Texture, new Rect(0, 0, w, h), clipToViewport: false, clear: true, Color.Clear);
        foreach (var m in _masks)
        {
            if (m.Sprite is null || (camera.CullingMask & (1 << m.GameObject.Layer)) == 0) continue;
            ref var q = ref frame.Add();
            SpriteQuad.Fill(ref q, camera, m.Sprite, m.Transform.LocalToWorldMatrix, Color.White);
        }
        _activeFor = camera;
    }
}
