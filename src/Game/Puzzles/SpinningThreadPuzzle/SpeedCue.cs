using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Tween;

namespace SpinningThreadPuzzle;

/// <summary>
/// The cue wheel: it turns a full circle every <see cref="SpinningThreadPuzzleController.threadSpinningWheelSpeed"/>
/// seconds once an attempt starts, carrying its zone; the spinner pointer leaving the zone during an attempt fails it.
/// The zone is an arc about the wheel's centre, <see cref="zoneAngle"/> degrees from the wheel's x axis (turning
/// with the wheel) and <see cref="zoneHalfAngle"/> degrees either side.
/// </summary>
public class SpeedCue : Behaviour
{
    public SpinningThreadPuzzleController? puzzleController;
    public Vector3Tweener? wheelSpin;
    // The pointer's start pose in its parent's space: the panel's canvas follows the camera, so world places drift.
    public Vector3 spinnerStartPostion;
    public Vector3 spinnerStartRotation;
    public float zoneAngle = 90f;
    public float zoneHalfAngle = 30f;

    private bool _pointerInside;
    private bool _started;

    protected override void Start()
    {
        if (puzzleController?.spinnerPointer is { } pointer)
        {
            spinnerStartPostion = pointer.Transform.LocalPosition;
            spinnerStartRotation = pointer.Transform.LocalEulerAngles;
        }
        MakeSpin();
        _pointerInside = PointerInZone();
        _started = true;
    }

    private void MakeSpin()
    {
        float turn = puzzleController is { clockwise: true } ? -360f : 360f;
        float seconds = puzzleController?.threadSpinningWheelSpeed ?? 1f;
        wheelSpin = Transform.TweenLocalRotate(new Vector3(0f, 0f, turn), seconds).SetRelative().SetEase(Ease.Linear)
            .SetLoops(-1).SetAutoKill(false);
        wheelSpin.Pause();
    }

    protected override void Update()
    {
        if (puzzleController is null) return;
        if (puzzleController.spinWithWheelObject is { } follower && follower) follower.Transform.EulerAngles = Transform.EulerAngles;
        bool inside = PointerInZone();
        bool left = _pointerInside && !inside;
        _pointerInside = inside;
        if (left && puzzleController.gameStatus == GameLoop.WheelSpinning) puzzleController.InvokeFailEvents();
    }

    /// <summary>Whether the spinner pointer stands inside the zone's arc, as the wheel is turned now.</summary>
    public bool PointerInZone()
    {
        if (puzzleController?.spinnerPointer is not { } pointer) return false;
        var d = pointer.Transform.Position - Transform.Position;
        if (d.X == 0f && d.Y == 0f) return false;
        float at = MathF.Atan2(d.Y, d.X) * MathX.Rad2Deg;
        return MathF.Abs(MathX.DeltaAngle(at, zoneAngle + Transform.EulerAngles.Z)) <= zoneHalfAngle;
    }

    /// <summary>The wheel turns.</summary>
    public void Play() => wheelSpin?.Play();

    /// <summary>The wheel stops where it is.</summary>
    public void Pause() => wheelSpin?.Pause();

    /// <summary>The wheel upright, the spinner pointer back where it started, the turn ready from the start.</summary>
    public void Reset()
    {
        Transform.LocalEulerAngles = Vector3.Zero;
        // Before the first frame nothing has moved, and the start pose is not recorded yet.
        if (_started && puzzleController?.spinnerPointer is { } pointer)
        {
            pointer.Transform.LocalEulerAngles = spinnerStartRotation;
            pointer.Transform.LocalPosition = spinnerStartPostion;
        }
        if (wheelSpin is not null)
        {
            wheelSpin.Restart();
            wheelSpin.Pause();
        }
        _pointerInside = PointerInZone();
    }
}
