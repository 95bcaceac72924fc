namespace ElementCrush;

/// <summary>The drag lesson's progress.</summary>
public enum TutorialState
{
    Init = 0, WaitToStart = 1, Started = 3, Done = 5,
}
