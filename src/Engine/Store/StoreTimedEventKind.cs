namespace Engine.Store;

/// <summary>The notices a store script can raise: an anti-addiction result, a compliance failure, a switch to the script's other user.</summary>
public enum StoreTimedEventKind
{
    Anti,
    ComplianceFailed,
    SwitchUser,
}
