namespace Engine.Store;

/// <summary>How a scripted store call ends.</summary>
public enum StoreOutcomeKind
{
    Succeed,
    Fail,
    Throw,
}
