public partial class TileController
{
    /// <summary>An exit of a corridor tile.</summary>
    public enum Direction
    {
        Left = 0,
        Right = 1,
    }
}
