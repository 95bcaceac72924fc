namespace DLCBossBattle;

/// <summary>A root spike that rises from the ground or hangs from above the arena.</summary>
public enum SpikeType
{
    Ground = 0,
    TopDown = 1,
}
