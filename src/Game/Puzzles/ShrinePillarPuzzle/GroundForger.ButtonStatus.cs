namespace ShrinePillarPuzzle;

public partial class GroundForger
{
    /// <summary>How the forger's button shows and whether it answers hover and presses.</summary>
    public enum ButtonStatus { Idle = 0, Hover = 1, Pressed = 2, Used = 3, Disabled = 4 }
}
