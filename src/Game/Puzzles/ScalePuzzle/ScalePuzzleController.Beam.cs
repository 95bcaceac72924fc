using Engine.Core;
using Engine.Tween;
using Engine.UI;

namespace ScalePuzzle;

public partial class ScalePuzzleController
{
    /// <summary>Tilts the beam by how far the tray's total lies from the selected mark's value: clockwise when the tray
    /// is lighter, counter-clockwise when heavier, level when they match.</summary>
    public void calculateWeightAndRotate(bool isLeft)
    {
        int total = 0;
        foreach (var w in TuopanWeightList) total += w.WeightValue;
        int value = selectedPositionTransform is not null && selectedPositionTransform && selectedPositionTransform.GameObject.GetComponent<IDComponent>() is { } id ? id.ID : 0;
        var rotation = total < value ? EScaleStickRotate.Clockwise : total > value ? EScaleStickRotate.CounterClockwise : EScaleStickRotate.Zero;
        float percent = WeightDifferenceCurve.Evaluate(DifferenceFraction(total - value));
        if (animationController is not null && currentTi is not null && currentTi)
            animationController.StickRotation(rotation, currentTi, percent, StickMaxRotationDegree, isLeft, null);
    }

    // The difference as a share of the full-tilt difference; without a positive one any difference tilts fully.
    private float DifferenceFraction(int difference)
    {
        if (MaxWeightDifference > 0) return MathF.Min(MathF.Abs(difference) / (float)MaxWeightDifference, 1f);
        if (!_warnedDifference) Engine.Diagnostics.Log.Warning($"The steelyard \"{puzzleID}\" has a full-tilt difference of {MaxWeightDifference}; any difference tilts fully.");
        _warnedDifference = true;
        return difference == 0 ? 0f : 1f;
    }

    private bool _warnedDifference;

    /// <summary>Hangs the counterpoise at <paramref name="mark"/> and tilts the beam with the slide.</summary>
    public void onSelectPosition(Transform mark)
    {
        if (!HasFocus) return;
        if (selectedPositionTransform is not null && selectedPositionTransform && selectedPositionTransform.GameObject.GetComponent<Button>() is { } before)
            before.Interactable = true;
        selectedPositionTransform = mark;
        if (mark.GameObject.GetComponent<Button>() is { } now) now.Interactable = false;
        if (mark.Parent is { } marks)
            for (int i = 1; i <= PositionAmount && i < marks.ChildCount; i++)
                if (MarkAnimator(marks.GetChild(i)) is { } a)
                {
                    a.Play("idle");
                    a.Play("idle1");
                }
        MarkAnimator(mark)?.Play("highlight");
        animationController?.RightWeightMoveAnimation(mark.Position, null);
        Post(weightMoveSFXName);
        calculateWeightAndRotate(false);
        Post(clickSFXName);
    }

    [SceneCallable]
    public void changeToDati() => ChangeTo(datiRotationCenter, datiStickPosition, datiOriginPosition, dati, xiaoti, DatiPointValueInterval, shiftSFXName, datiHintText);

    [SceneCallable]
    public void changeToXiaoti() => ChangeTo(xiaotiRotationCenter, xiaotiStickPosition, xiaotiOriginPosition, xiaoti, dati, XiaotiPointValueInterval, poleTiltSFXName, xiaotiHintText);

    // The beam moves onto the other handle: the new pivot takes the old one's tilt at that handle, the marks take
    // the handle's values, the handle pictures turn over and the beam settles at the handle's hanging point.
    private void ChangeTo(Transform? pivot, Transform? handlePoint, Transform? origin, StickTi? shown, StickTi? hidden, int interval, string sound, string hint)
    {
        if (!HasFocus || pivot is null || !pivot || currentTi == pivot) return;
        var previous = currentTi;
        currentTi = pivot;
        if (handlePoint is not null && handlePoint) pivot.Position = handlePoint.Position;
        if (previous is not null && previous) pivot.Rotation = previous.Rotation;
        animationController?.Stick?.SetParent(pivot, true);
        var marks = positionPooling?.GetActiveList<IDComponent>();
        if (marks is not null)
            for (int i = 0; i < marks.Count; i++) marks[i].ID = (i + 1) * interval;
        TurnHandle(shown, 180f, 0f);
        TurnHandle(hidden, 0f, 180f);
        calculateWeightAndRotate(true);
        if (origin is not null && origin) pivot.TweenMove(origin.Position, TimeMoveToOrigin);
        Post(sound);
        Hint(hint);
    }

    private static void TurnHandle(StickTi? handle, float from, float to)
    {
        if (handle?.ImageRotationCenter is not { } picture || !picture) return;
        float x = from;
        Tweens.To(() => x, v => { x = v; picture.EulerAngles = new System.Numerics.Vector3(v, 0f, 0f); }, to, 0.1f);
    }

    private bool HasFocus => _Control?.HasFocus ?? true;
}
