using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Timing;

namespace Game.Demo;

/// <summary>
/// Demo: gives pad and mouse-only players what the keys do in the mesh demo. The left stick pans the free camera,
/// the triggers zoom; the right stick turns (x) and grows (y) the fan, the shoulders open and close it. The
/// on-screen buttons hold a direction for <see cref="HoldSeconds"/>.
/// </summary>
public sealed class MeshDemoDriver : Behaviour
{
    public const float HoldSeconds = 0.5f;

    public CameraController? freeCamera;
    public RadialFillCursor? fan;

    private Vector2 _heldMove;
    private float _heldZoom, _heldUntil;

    [SceneCallable] public void PanLeft() => Hold(new Vector2(-1, 0), 0);
    [SceneCallable] public void PanRight() => Hold(new Vector2(1, 0), 0);
    [SceneCallable] public void PanUp() => Hold(new Vector2(0, 1), 0);
    [SceneCallable] public void PanDown() => Hold(new Vector2(0, -1), 0);
    [SceneCallable] public void ZoomIn() => Hold(Vector2.Zero, 1);
    [SceneCallable] public void ZoomOut() => Hold(Vector2.Zero, -1);

    private void Hold(Vector2 move, float zoom)
    {
        _heldMove = move;
        _heldZoom = zoom;
        _heldUntil = GameTime.Time + HoldSeconds;
    }

    protected override void Update()
    {
        var pad = InputSystem.Current.Gamepads.Count > 0 ? InputSystem.Current.Gamepads[0] : null;
        Vector2 left = Stick(pad, "leftStick"), right = Stick(pad, "rightStick");
        float zoom = Press(pad, "rightTrigger") - Press(pad, "leftTrigger");
        bool held = GameTime.Time < _heldUntil;
        if (freeCamera is not null && freeCamera)
        {
            freeCamera.moveInput = left != Vector2.Zero || !held ? Round(left) : _heldMove;
            freeCamera.zoomInput = zoom != 0f || !held ? zoom : _heldZoom;
        }
        if (fan is not null && fan)
        {
            fan.rotationInput = -Round(right).X; // A turns the fan up, so the stick's right turns it the other way
            fan.radiusInput = Round(right).Y;
            fan.angleInput = Press(pad, "rightShoulder") - Press(pad, "leftShoulder");
        }
    }

    private static Vector2 Stick(Gamepad? pad, string name) => pad?.FindControl(name)?.ReadVector2() is { } v ? Gamepad.ApplyStickDeadzone(v) : Vector2.Zero;

    private static float Press(Gamepad? pad, string name) => pad?.FindControl(name) is { IsPressed: true } ? 1f : 0f;

    private static Vector2 Round(Vector2 v) => new(MathF.Abs(v.X) > 0.3f ? MathF.Sign(v.X) : 0, MathF.Abs(v.Y) > 0.3f ? MathF.Sign(v.Y) : 0);
}
