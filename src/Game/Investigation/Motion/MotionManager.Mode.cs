public partial class MotionManager
{
    /// <summary>What <see cref="StartProcess"/> does.</summary>
    public enum Mode
    {
        record = 0,
        play = 1,
    }
}
