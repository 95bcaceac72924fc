namespace OrvenaiLevelScriptSpace;

/// <summary>A script thread's timing mode, fixed while its script is read.</summary>
public enum TimerType
{
    Memory = 0,
    Self = 1,
    Cutscene = 2,
    Regular = 3,
}
