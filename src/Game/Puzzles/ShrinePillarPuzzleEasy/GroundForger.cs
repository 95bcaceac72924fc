using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tween;

namespace ShrinePillarPuzzleEasy;

/// <summary>
/// The easy shrine's forger: each press opens its mask by one block, and the forge completes its own time after the
/// last press; the forged pillar is revealed by the mask rather than moved.
/// </summary>
public class GroundForger : Behaviour
{
    public const string MaskName = "GroundPillarMask";

    public PillarColumn? pillarColumn;
    public Transform? forgedPillar;
    public int playerBlockCount;
    public bool bottomMoved;
    public bool isForged;
    [NonSerializedData] public GameObject? groundPillarMaskObject;
    [NonSerializedData] public SpriteMask? pillarSpriteMask;
    public float movementY;
    public float originalPillarY;
    public Routine? finishClick;

    internal ShrinePillarPuzzleController? Controller => pillarColumn?.puzzleController;

    // The mask, closed, among the forged pillar's children: the forged blocks show only inside it.
    protected override void Start()
    {
        if (forgedPillar is not null && forgedPillar)
        {
            groundPillarMaskObject = new GameObject(MaskName);
            groundPillarMaskObject.Transform.SetParent(forgedPillar, false);
            pillarSpriteMask = groundPillarMaskObject.AddComponent<SpriteMask>();
            pillarSpriteMask.Sprite = Controller?.cellMaskSprite;
            groundPillarMaskObject.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            groundPillarMaskObject.Transform.LocalPosition = Vector3.Zero;
        }
        playerBlockCount = 0;
        movementY = originalPillarY = 0f;
        bottomMoved = false;
    }

    private Transform? Mask => groundPillarMaskObject is not null && groundPillarMaskObject ? groundPillarMaskObject.Transform : null;

    internal float MaskScale
    {
        get => Mask?.LocalScale.Y ?? 0f;
        set
        {
            if (Mask is { } m) m.LocalScale = m.LocalScale with { Y = value };
        }
    }

    /// <summary>A press: the mask opens one more block and the forge's wait starts again.</summary>
    [SceneCallable]
    public void StartForging()
    {
        if (isForged || Controller is not { } c) return;
        StopCoroutine(finishClick);
        finishClick = StartCoroutine(WaitToComplete(c.ForgeTime));
        MaskScale += 2f;
    }

    private IEnumerator WaitToComplete(float seconds)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        finishClick = null;
        CompleteForgePillar();
    }

    /// <summary>The forge completes: the count is read off the mask, the mask closes, and the column is recorded.</summary>
    internal void CompleteForgePillar()
    {
        if (pillarColumn is not { } column || Controller is not { } c) return;
        isForged = true;
        column.TopPillarLightUp();
        int a = RoundToEven(MaskScale);
        int blocks = forgedPillar is not null && forgedPillar ? forgedPillar.ChildCount - 1 : 0;
        playerBlockCount = Math.Min(a / 2, Math.Max(0, blocks));
        MaskScale = a;
        movementY = a;
        var shut = MoveMask(originalPillarY);
        void Record() => c.RecordPlayerPillar(column);
        if (shut is null) Record(); else shut.OnComplete(Record);
    }

    /// <summary>
    /// <paramref name="x"/> rounded to the nearest integer (halves to the even one), its lowest bit then cleared, so the
    /// answer is even; an infinite or undefined value gives the smallest 32-bit integer.
    /// </summary>
    public static int RoundToEven(float x)
    {
        double r = Math.Round((double)x, MidpointRounding.ToEven);
        if (double.IsNaN(r) || r is > int.MaxValue or < int.MinValue) return int.MinValue;
        return (int)r & ~1;
    }

    /// <summary>A ground step of the check: the mask opens to the forged height.</summary>
    internal void AssemblyGroundPillar()
    {
        bottomMoved = true;
        MoveMask(movementY);
    }

    internal void DisassemblyGroundPillar()
    {
        bottomMoved = false;
        MoveMask(0f);
    }

    /// <summary>After a failed check: the count cleared and the mask closing; then presses are taken again.</summary>
    internal void BackToStart()
    {
        playerBlockCount = 0;
        movementY = 0f;
        var shut = MoveMask(0f);
        void Freed() => bottomMoved = isForged = false;
        if (shut is null) Freed(); else shut.OnComplete(Freed);
    }

    /// <summary>The forger alone back to its start at once: the mask closed, nothing forged, no forge pending.</summary>
    [SceneCallable]
    public void Reset()
    {
        StopCoroutine(finishClick);
        finishClick = null;
        if (Mask is { } m) m.LocalScale = new Vector3(1f, 0f, 1f);
        playerBlockCount = 0;
        movementY = 0f;
        bottomMoved = isForged = false;
    }

    private TweenBase? MoveMask(float scale)
    {
        if (Mask is not { } m || Controller is not { } c) return null;
        return m.TweenScaleY(scale, c.StepTime);
    }
}
