using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace SpinningThreadPuzzle;

/// <summary>A speed meter beside the wheel; scene data may move its pointer through <see cref="UpdateSpeedMeter"/>.</summary>
public class SpinnerProgressBar : Behaviour
{
    public SpeedCue? speedCue;
    public GameObject? spinnerProgressPointer;
    public float baseYPosition;
    public float completeYPosition;

    protected override void Start()
    {
        float own = GetComponent<RectTransform>()?.Rect.Height ?? 0f;
        float pointer = spinnerProgressPointer?.GetComponent<RectTransform>()?.Rect.Height ?? 0f;
        baseYPosition = -(own / 2f) + pointer / 2f;
        completeYPosition = own / 2f;
        if (spinnerProgressPointer is not null && spinnerProgressPointer) spinnerProgressPointer.Transform.LocalPosition = new Vector3(0f, baseYPosition, 0f);
    }

    /// <summary>The meter pointer at <paramref name="fraction"/> of the way from the bottom to the top.</summary>
    [SceneCallable]
    public void UpdateSpeedMeter(float fraction)
    {
        if (spinnerProgressPointer is null || !spinnerProgressPointer) return;
        spinnerProgressPointer.Transform.LocalPosition = new Vector3(0f, baseYPosition + (completeYPosition - baseYPosition) * fraction, 0f);
    }

    /// <summary>The meter pointer back at the bottom; the top becomes 0 here, unlike the start's half height.</summary>
    [SceneCallable]
    public void ResetSpeedMeter()
    {
        completeYPosition = 0f;
        if (spinnerProgressPointer is not null && spinnerProgressPointer) spinnerProgressPointer.Transform.LocalPosition = new Vector3(0f, baseYPosition, 0f);
    }
}
