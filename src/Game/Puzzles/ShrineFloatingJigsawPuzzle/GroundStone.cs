using Engine.Core;
using Engine.Rendering;

namespace ShrineFloatingJigsawPuzzle;

/// <summary>A stone on the ground with a floating block above it: using it turns the block a quarter.</summary>
public class GroundStone : Behaviour
{
    public ShrineFloatingJigsawPuzzleController? puzzleController;
    public TopBlock? topBlock;
    public TextLabel? number;
    public int count;

    protected override void Start()
    {
        if (topBlock is not null && topBlock) topBlock.puzzleController = puzzleController;
        ShowNumber("");
        count = 0;
    }

    /// <summary>The stone's use: its block turns, if the stone may still be used.</summary>
    [SceneCallable]
    public void RotateTopBlock() => puzzleController?.UseStone(this);

    internal void ShowNumber(string text)
    {
        if (number is not null && number) number.Text = text;
    }

    /// <summary>Unused again: no number, no count.</summary>
    internal void Clear()
    {
        ShowNumber("");
        count = 0;
    }
}
