using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tween;
using ScalePuzzle.Utility;

namespace ScalePuzzle;

/// <summary>The steelyard's moves: the counterpoise sliding along the beam, the beam tilting about its handle and a
/// weight's picture rising off the table and sinking into the tray (or back).</summary>
public class ScalePuzzleAnimation : Behaviour
{
    /// <summary>Local units a picture rises and sinks while changing place.</summary>
    public const float ChangeWeightAnimationMoveYValue = 100f;

    public Transform? Stick;
    public Transform? rightWeightConnectJointTransform;
    public float TimeRightWeightMove = 0.4f;
    public float DegreeStickRotatePerSecond = 40f;
    public float TimeChangeWeightPosition = 0.6f;
    public TweenSequence? sequenceRightWeightMove;
    public TweenSequence? sequenceStickRotation;

    /// <summary>Slides the counterpoise's hanger along the beam to under <paramref name="target"/>.</summary>
    public void RightWeightMoveAnimation(Vector3 target, Action? OnComplete)
    {
        sequenceRightWeightMove?.Kill();
        if (Stick is null || !Stick || rightWeightConnectJointTransform is null || !rightWeightConnectJointTransform) return;
        // The hanger is the beam's child: its local x is the target's x in the beam's space.
        var local = Stick.InverseTransformPoint(target);
        var hanger = rightWeightConnectJointTransform;
        sequenceRightWeightMove = Tweens.Sequence()
            .Append(hanger.TweenLocalMoveX(local.X, Positive(TimeRightWeightMove, nameof(TimeRightWeightMove))))
            .OnComplete(() =>
            {
                sequenceRightWeightMove = null; // a finished sequence goes back to the runner's pool for others
                OnComplete?.Invoke();
            });
    }

    /// <summary>Tilts <paramref name="rotationCenter"/> to <paramref name="rotationPercent"/> of the largest tilt, the way
    /// <paramref name="stickRotate"/> says: at a steady rate when <paramref name="isLeft"/>, else in step with the counterpoise.</summary>
    public void StickRotation(EScaleStickRotate stickRotate, Transform rotationCenter, float rotationPercent, float maxRotationAngle, bool isLeft, Action? OnComplete)
    {
        sequenceStickRotation?.Kill();
        float sign = stickRotate switch { EScaleStickRotate.CounterClockwise => 1f, EScaleStickRotate.Clockwise => -1f, _ => 0f };
        float target = rotationPercent * sign * maxRotationAngle;
        float current = SignedAngle(rotationCenter.LocalEulerAngles.Z);
        float duration = isLeft
            ? (DegreeStickRotatePerSecond > 0f ? MathF.Abs(target - current) / DegreeStickRotatePerSecond : Positive(DegreeStickRotatePerSecond, nameof(DegreeStickRotatePerSecond)))
            : Positive(TimeRightWeightMove, nameof(TimeRightWeightMove));
        // Tweened as one signed angle, so a tilt from -12° to +8° passes through level and never the long way round.
        float from = SignedAngle(rotationCenter.EulerAngles.Z);
        sequenceStickRotation = Tweens.Sequence()
            .Append(Tweens.To(() => from, z => { from = z; rotationCenter.EulerAngles = new Vector3(0f, 0f, z); }, target, duration).SetEase(Ease.Linear))
            .OnComplete(() =>
            {
                sequenceStickRotation = null;
                OnComplete?.Invoke();
            });
    }

    /// <summary>The weight's picture rises off the table, fades, lands in <paramref name="targetParent"/> and sinks in.</summary>
    public void PutWeightInTuopan(Transform targetParent, Weight selectWeight, Action? OnComplete)
        => ChangePlace(selectWeight, targetParent, OnComplete);

    /// <summary>The weight's picture rises out of the tray, fades and sinks back onto its place on the table.</summary>
    public void PutWeightInOriginalPosition(Weight selectWeight, Action? OnComplete)
        => ChangePlace(selectWeight, null, OnComplete);

    private void ChangePlace(Weight w, Transform? tray, Action? OnComplete)
    {
        if (w.ImageCenterPoint is not { } centre || !centre || w.Image is not { } image || !image)
        {
            OnComplete?.Invoke();
            return;
        }
        float half = Positive(TimeChangeWeightPosition, nameof(TimeChangeWeightPosition)) * 0.5f;
        var picture = image.Transform;
        if (w.Button is not null) w.Button.Interactable = false;
        w.tweenSequence?.Kill();
        w.tweenSequence = Tweens.Sequence()
            .AppendCallback(() => image.Sprite = w.Data?.HangingImage ?? image.Sprite)
            .Append(picture.TweenLocalMoveY(picture.LocalPosition.Y + ChangeWeightAnimationMoveYValue, half))
            .Join(UseTweenUtility.FadeTo(image, 0f, half))
            .AppendCallback(() =>
            {
                if (tray is not null) centre.SetParent(tray, true);
                else
                {
                    centre.SetParent(w.Transform, false);
                    centre.LocalPosition = Vector3.Zero;
                }
                centre.LocalRotation = Quaternion.Identity;
                picture.LocalPosition = new Vector3(0f, ChangeWeightAnimationMoveYValue, 0f);
            })
            .Append(picture.TweenLocalMoveY(0f, half))
            .Join(UseTweenUtility.FadeTo(image, 1f, half))
            .AppendCallback(() =>
            {
                if (w.Button is not null) w.Button.Interactable = true;
                image.Sprite = w.Data?.NormalImage ?? image.Sprite;
            })
            .OnComplete(() =>
            {
                w.tweenSequence = null;
                OnComplete?.Invoke();
            });
    }

    /// <summary>An angle in degrees brought into -180..180.</summary>
    public static float SignedAngle(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    // A duration that must be positive: a bad one jumps to the end at once, with a line in the log.
    private float Positive(float seconds, string what)
    {
        if (seconds > 0f) return seconds;
        Log.Warning($"The steelyard's {what} is {seconds}; its move ends at once.");
        return 0f;
    }
}
