using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace OperaMasquePuzzle;

/// <summary>One pattern of the mask: its pieces take the painted colour, and it is right when painted with its own set of base colours.</summary>
public class MasquePattern : Behaviour
{
    public List<MasqueColorBase> correctColorStack = [];
    public OperaMasqueController? puzzleController;
    public List<Image> masqueBlock = [];
    public bool colorCorrect;
    public Color originalColor = Color.White;

    protected override void Awake()
    {
        foreach (var piece in masqueBlock)
        {
            if (piece is null || !piece) continue;
            // Only the painted shape takes the brush, not the clear corners of its picture.
            piece.AlphaHitTestMinimumThreshold = 1f;
            piece.Color = originalColor;
        }
    }

    /// <summary>Painted by the brush as it is now.</summary>
    [SceneCallable]
    public void Paint() => puzzleController?.PaintColor(this);

    /// <summary>Every piece takes <paramref name="colour"/>; the pattern is right when <paramref name="stack"/> is its set.</summary>
    public bool ChangeColor(IReadOnlyList<MasqueColorBase> stack, Color colour)
    {
        foreach (var piece in masqueBlock)
            if (piece is not null && piece) piece.Color = colour;
        colorCorrect = ColorTone.SameSet(stack, correctColorStack);
        return colorCorrect;
    }

    public bool CheckColor() => colorCorrect;

    public void Reset()
    {
        foreach (var piece in masqueBlock)
            if (piece is not null && piece) piece.Color = originalColor;
        colorCorrect = false;
    }
}
