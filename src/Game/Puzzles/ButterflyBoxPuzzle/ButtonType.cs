namespace ButterflyBoxPuzzle;

/// <summary>The panel of the lid a button sits on.</summary>
public enum ButtonType
{
    Left = 0,
    Right = 1,
}
