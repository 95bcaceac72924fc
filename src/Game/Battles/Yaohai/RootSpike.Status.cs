namespace DLCBossBattle;

public partial class RootSpike
{
    /// <summary>The phase of a spike.</summary>
    public enum Status
    {
        Warning = 0,
        Appear = 1,
        Finish = 2,
    }
}
