using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking down −z at its object's position. <see cref="OrthographicSize"/> is half the
/// visible height in world units; the viewport is a normalised rectangle of its target (y up from the bottom).
/// The target is the window, or <see cref="TargetTexture"/> when set; "screen" pixels below are the target's.
/// </summary>
public sealed class Camera : Behaviour
{
    [SerializeField] public float OrthographicSize { get; set; } = 5f;
    [SerializeField] public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Cameras draw in ascending depth.</summary>
    [SerializeField] public float Depth { get; set; }

    [SerializeField] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Bit mask of the object layers this camera draws.</summary>
    [SerializeField] public int CullingMask { get; set; } = -1;

    /// <summary>Kept for settings copies and callers that read it; orthographic 2D drawing does not clip by depth.</summary>
    [SerializeField] public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Which full-screen look the camera applies: 0 none, 1 the first effect chain, and so on.</summary>
    [SerializeField] public int LookIndex { get; set; }

    /// <summary>Switches the full-screen look (scene data: a place where the world looks otherwise).</summary>
    [SceneCallable]
    public void SetLook(int index) => LookIndex = index;

    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", in search order.</summary>
    public static Camera? Main => EngineHost.Current.Rendering.MainCamera;

    private static IDisplay Display => EngineHost.Current.Display;

    // World to screen for the frame being collected: x' = _frameScale.X · x + _frameOffset.X, likewise y.
    private Vector2 _frameScale, _frameOffset;

    /// <summary>The world rectangle the target shows through this camera this frame (min and max corners).</summary>
    internal Vector2 FrameViewMin { get; private set; }
    internal Vector2 FrameViewMax { get; private set; }

    /// <summary>Width of the camera's target in pixels.</summary>
    public int TargetWidth => TargetTexture?.Width ?? Display.Width;

    /// <summary>Height of the camera's target in pixels.</summary>
    public int TargetHeight => TargetTexture?.Height ?? Display.Height;

    public float PixelWidth => Viewport.Width * TargetWidth;
    public float PixelHeight => Viewport.Height * TargetHeight;
    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / PixelHeight;

    /// <summary>The viewport in target pixels, y down from the top.</summary>
    public Rect PixelRect
    {
        get
        {
            float w = TargetWidth, h = TargetHeight;
            return new Rect(Viewport.X * w, h - Viewport.YMax * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    protected override void OnEnable() => EngineHost.Current.Rendering.AddCamera(this);
    protected override void OnDisable() => EngineHost.Current.Rendering.RemoveCamera(this);

    /// <summary>Fixes this frame's world-to-target mapping for a target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    internal void BeginFrame(int width, int height)
    {
        var vp = Viewport;
        var c = Transform.Position;
        float pixelHeight = vp.Height * height;
        float aspect = pixelHeight <= 0 ? 1f : vp.Width * width / pixelHeight;
        float halfH = OrthographicSize, halfW = OrthographicSize * aspect;
        float sx = vp.Width * width / (2f * halfW), sy = -vp.Height * height / (2f * halfH);
        _frameScale = new Vector2(sx, sy);
        _frameOffset = new Vector2((vp.X + vp.Width * (halfW - c.X) / (2f * halfW)) * width, height - (vp.Y + vp.Height * (halfH - c.Y) / (2f * halfH)) * height);
        // The whole target, not only the viewport: a renderer partly outside the viewport is clipped, not culled.
        var a = new Vector2(-_frameOffset.X / sx, -_frameOffset.Y / sy);
        var b = new Vector2((width - _frameOffset.X) / sx, (height - _frameOffset.Y) / sy);
        FrameViewMin = Vector2.Min(a, b);
        FrameViewMax = Vector2.Max(a, b);
    }

    /// <summary>Local space of <paramref name="localToWorld"/> straight to this frame's screen pixels.</summary>
    internal Matrix3x2 LocalToScreen(in Matrix4x4 localToWorld)
    {
        var s = _frameScale;
        return new Matrix3x2(localToWorld.M11 * s.X, localToWorld.M12 * s.Y, localToWorld.M21 * s.X, localToWorld.M22 * s.Y,
            localToWorld.M41 * s.X + _frameOffset.X, localToWorld.M42 * s.Y + _frameOffset.Y);
    }

    /// <summary>Takes every setting of <paramref name="other"/> (not its transform, tag or enabled state).</summary>
    public void CopyFrom(Camera other)
    {
        OrthographicSize = other.OrthographicSize;
        BackgroundColor = other.BackgroundColor;
        Depth = other.Depth;
        Viewport = other.Viewport;
        CullingMask = other.CullingMask;
        NearClipPlane = other.NearClipPlane;
        LookIndex = other.LookIndex;
        TargetTexture = other.TargetTexture;
    }

    /// <summary>Target pixels (x right, y down from the top) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var v = WorldToViewport(world);
        float w = TargetWidth, h = TargetHeight;
        return new Vector2((Viewport.X + v.X * Viewport.Width) * w, h - (Viewport.Y + v.Y * Viewport.Height) * h);
    }

    /// <summary>Normalised viewport position (0..1, y up) of a world point.</summary>
    public Vector2 WorldToViewport(Vector3 world)
    {
        var c = Transform.Position;
        float halfH = OrthographicSize, halfW = OrthographicSize * Aspect;
        if (halfH == 0f) return new Vector2(0.5f, 0.5f);
        return new Vector2((world.X - c.X + halfW) / (2f * halfW), (world.Y - c.Y + halfH) / (2f * halfH));
    }

    /// <summary>The world point at depth 0 under a target pixel (y down).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        float w = TargetWidth, h = TargetHeight;
        if (w <= 0 || h <= 0 || Viewport.Width == 0 || Viewport.Height == 0) return new Vector3(Transform.Position.X, Transform.Position.Y, 0f);
        var v = new Vector2((screen.X / w - Viewport.X) / Viewport.Width, ((h - screen.Y) / h - Viewport.Y) / Viewport.Height);
        return ViewportToWorld(v);
    }

    public Vector3 ViewportToWorld(Vector2 viewport)
    {
        var c = Transform.Position;
        float halfH = OrthographicSize, halfW = OrthographicSize * Aspect;
        return new Vector3(c.X - halfW + viewport.X * 2f * halfW, c.Y - halfH + viewport.Y * 2f * halfH, 0f);
    }
}
