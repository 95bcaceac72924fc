using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Rendering;

namespace Game.Demo;

/// <summary>
/// Drives the rendering gallery: the side camera's texture shown in a corner, the fan mesh and the line, the
/// mask tweened in height, the light on the pointer or the left stick, and the toggles. Each toggle has a key
/// and an on-screen button (which calls the same method), and all but the rewind a pad face button: on a pad the
/// d-pad steps along the buttons and confirm presses one.
/// </summary>
public sealed class RenderGallery : Behaviour
{
    public Camera? SideCamera;
    public SpriteRenderer? CornerView;
    public GalleryTintEffect? Effect;
    public MeshRenderer? Fan;
    public LineRenderer? Line;
    public Transform? Mask;
    public Light2D? PointerLight;
    public GameObject? GlobalLight;
    public ParticleSystem? Bursts;
    public ParticleSystem? Looping;

    /// <summary>The mask's height runs between these scales.</summary>
    public float MaskLow = 0.3f, MaskHigh = 0.7f;

    /// <summary>Remakes the corner's texture at the window's size when that changes.</summary>
    public Tarnwick.BrenholtEngine.RenderTextureResizer? CornerFit;

    /// <summary>The corner view's width in the world; its height follows the window's shape.</summary>
    public float CornerWidth = 3.2f;

    private RenderTexture? _corner;
    private Texture? _shown;
    private Vector2 _lastMouse;
    private float _loopTime;

    protected override void Start()
    {
        if (SideCamera is not null && CornerView is not null)
        {
            var display = EngineHost.Current.Display;
            _corner = new RenderTexture(display.Width > 0 ? display.Width : 320, display.Height > 0 ? display.Height : 180);
            SideCamera.TargetTexture = _corner;
            CornerFit?.rendererTextures.Add(_corner);
            ShowCorner();
        }
        if (Fan is not null) Fan.Mesh = MakeFan(12, 1.2f);
        if (Line is not null) Line.SetPositions([new(-8.2f, 0.4f, 0f), new(-7.2f, 1.4f, 0f), new(-6.2f, 0.4f, 0f), new(-5.2f, 1.4f, 0f), new(-4.2f, 0.4f, 0f)]);
        _lastMouse = EngineHost.Current.Input.MousePosition;
    }

    protected override void OnDestroy() => _corner?.Release();

    // A remade texture is a new one: the corner shows it at the same width.
    private void ShowCorner()
    {
        if (_corner is null || CornerView is null || ReferenceEquals(_shown, _corner.Texture)) return;
        _shown = _corner.Texture;
        CornerView.Sprite = new Sprite(_shown, pixelsPerUnit: _corner.Width / CornerWidth);
    }

    // After every update, so a texture remade this frame is never drawn released.
    protected override void LateUpdate() => ShowCorner();

    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        float t = Engine.Timing.GameTime.Time;
        if (Mask is not null)
        {
            float k = 0.5f + 0.5f * MathF.Sin(t * 2f);
            var s = Mask.LocalScale;
            Mask.LocalScale = new Vector3(s.X, MaskLow + (MaskHigh - MaskLow) * k, s.Z);
        }
        MoveLight(input);
        _loopTime += Engine.Timing.GameTime.DeltaTime;
        var pad = input.Current.Pads[0];
        bool Pressed(Key key, PadButton button) => input.WasPressed(key) || (pad.Connected && pad.Buttons[(int)button] && !input.Previous.Pads[0].Buttons[(int)button]);
        if (Pressed(Key.E, PadButton.North)) ToggleEffect();
        if (Pressed(Key.G, PadButton.West)) ToggleGlobalLight();
        if (Pressed(Key.B, PadButton.South)) Burst();
        // The pad's east button is confirm: it presses the button along the top that the d-pad stepped to (Rewind among them).
        if (input.WasPressed(Key.R)) Rewind();
    }

    private void MoveLight(RawInput input)
    {
        if (PointerLight is null || Camera.Main is not { } cam) return;
        var stick = input.Current.Pads[0].Connected ? input.Current.Pads[0].LeftStick : Vector2.Zero;
        var p = PointerLight.Transform.Position;
        if (stick.LengthSquared() > 0.04f) PointerLight.Transform.Position = p + new Vector3(stick * 6f * Engine.Timing.GameTime.DeltaTime, 0f);
        // The window reports its first pointer place during the first frames; only later moves steer the light.
        else if (input.MousePosition != _lastMouse && Engine.Timing.GameTime.FrameCount > 30)
        {
            var w = cam.ScreenToWorld(input.MousePosition);
            PointerLight.Transform.Position = new Vector3(w.X, w.Y, p.Z);
        }
        _lastMouse = input.MousePosition;
    }

    [SceneCallable]
    public void ToggleEffect()
    {
        if (Effect is null) return;
        Effect.Enabled = !Effect.Enabled;
        Engine.Diagnostics.Log.Info(Effect.Enabled ? "Gallery: tint on" : "Gallery: tint off");
    }

    [SceneCallable]
    public void ToggleGlobalLight()
    {
        if (GlobalLight is null) return;
        GlobalLight.SetActive(!GlobalLight.ActiveSelf);
        if (!GlobalLight.ActiveSelf) Engine.Diagnostics.Log.Warning("Gallery: global light off; only the pointer's light is left");
        else Engine.Diagnostics.Log.Info("Gallery: global light on");
    }

    [SceneCallable]
    public void Burst() => Bursts?.Emit(12);

    /// <summary>Rewinds the looping emitter by one second: re-simulates from its start to a second ago, then plays on.</summary>
    [SceneCallable]
    public void Rewind()
    {
        if (Looping is null) return;
        _loopTime = MathF.Max(0f, _loopTime - 1f);
        Looping.Simulate(_loopTime, withChildren: true, restart: true);
        Looping.Play();
    }

    /// <summary>A fan of triangles round a centre, the rim in a colour wheel.</summary>
    public static Mesh MakeFan(int segments, float radius)
    {
        var vertices = new Vector3[segments + 2];
        var colours = new Color[segments + 2];
        var triangles = new int[segments * 3];
        vertices[0] = Vector3.Zero;
        colours[0] = Color.White;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            vertices[i + 1] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            float h = (float)i / segments;
            colours[i + 1] = new Color(0.5f + 0.5f * MathF.Cos(h * MathF.Tau), 0.5f + 0.5f * MathF.Cos((h - 1f / 3f) * MathF.Tau), 0.5f + 0.5f * MathF.Cos((h - 2f / 3f) * MathF.Tau));
        }
        for (int i = 0; i < segments; i++)
        {
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = i + 2;
        }
        return new Mesh { Vertices = vertices, Triangles = triangles, Colors = colours };
    }
}
