public partial class Decision
{
    /// <summary>The row box's state.</summary>
    public enum AnimatorStatus { Stimulated = 1, Idle = 2 }
}
