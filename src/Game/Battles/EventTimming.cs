namespace AnimationQueueSpace;

/// <summary>The moment an attack step runs its action; any other value never runs it.</summary>
public enum EventTimming
{
    AtAnimationStart = 1,
    WaitAnimationFinish = 2,
    AfterDelay = 3,
}
