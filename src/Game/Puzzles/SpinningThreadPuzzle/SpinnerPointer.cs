using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace SpinningThreadPuzzle;

/// <summary>
/// The player's pointer on the wheel: dragged by the mouse or a finger, or aimed with the right stick, it turns
/// about the cue wheel's centre towards the aim, at least at the least rate and at most at the greatest.
/// </summary>
public class SpinnerPointer : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Below this stick length the stick neither aims nor turns the pointer.</summary>
    public const float StickDeadLength = 0.3f;

    public SpinningThreadPuzzleController? puzzleController;
    public bool dragging;
    public bool usingMouse;
    public Controls controls { get; } = new();
    public float rotateAngle;

    protected override void OnEnable() => controls.UI.RightStick.Enable();

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        controls.UI.RightStick.Disable();
        dragging = usingMouse = false;
        rotateAngle = 0f;
    }

    protected override void OnDestroy() => controls.Dispose();

    /// <summary>The turning speed in degrees a second before <see cref="SpinningThreadPuzzleController.angularVelocity"/>.</summary>
    public float ClampSpeed()
    {
        float s = rotateAngle * 22.5f;
        float min = puzzleController?.spinMinAngle ?? 0f, max = puzzleController?.spinMaxAngle ?? 0f;
        return rotateAngle >= 0f ? Math.Clamp(s, min, Math.Max(min, max)) : Math.Clamp(s, -Math.Max(min, max), -min);
    }

    /// <summary>Lets go: no drag, no aim.</summary>
    public void Pause()
    {
        dragging = usingMouse = false;
        rotateAngle = 0f;
    }

    // The aim, each physics step: the dragging pointer's place, else the right stick.
    protected override void FixedUpdate()
    {
        if (puzzleController?.speedCue is not { } cue) return;
        Vector2 target;
        if (dragging && usingMouse && (InputManager.PlayerIsTouching() || InputSystem.Current.Mouse is not null))
        {
            if (!InputManager.GetPointerPosition(out var screen)) return;
            var canvas = puzzleController.puzzleCanvas;
            var world = canvas is not null && canvas ? canvas.ScreenToWorld(screen) : new Vector3(screen, 0f);
            target = new Vector2(world.X - cue.Transform.Position.X, world.Y - cue.Transform.Position.Y);
        }
        else
        {
            var stick = controls.UI.RightStick.ReadValue<Vector2>();
            if (puzzleController.gameStatus == GameLoop.Init)
            {
                if (stick.Length() >= OrvenaiControlConst.StickInputThreshold) puzzleController.Play();
                dragging = true;
            }
            else if (!dragging) return;
            if (stick.Length() < StickDeadLength) return;
            target = stick;
        }
        var from = Transform.Position - cue.Transform.Position;
        var aim = new Vector3(target, 0f);
        from.Z = 0f;
        // A pointer on the centre or an aim at it has no direction: the angle stays.
        if (from == Vector3.Zero || aim == Vector3.Zero) return;
        rotateAngle = Rotations.SignedAngle(from, aim, Vector3.UnitZ);
    }

    // The turn, each frame, towards the aim.
    protected override void Update()
    {
        if (!dragging || puzzleController?.speedCue is not { } cue) return;
        if (!usingMouse && controls.UI.RightStick.ReadValue<Vector2>().Length() < StickDeadLength) return;
        Transform.RotateAround(cue.Transform.Position, Vector3.UnitZ, ClampSpeed() * GameTime.DeltaTime * puzzleController.angularVelocity);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (puzzleController is not { gameStatus: GameLoop.Init or GameLoop.WheelSpinning }) return;
        puzzleController.Play();
        dragging = usingMouse = true;
    }

    // The drag's movements do nothing: the aim follows the pointer each physics step.
    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (puzzleController is not { gameStatus: GameLoop.Init or GameLoop.WheelSpinning }) return;
        dragging = usingMouse = false;
        puzzleController.speedCue?.Pause();
        puzzleController.InvokeFailEvents();
    }
}
