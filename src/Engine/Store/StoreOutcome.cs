namespace Engine.Store;

/// <summary>What a scripted store call does: succeed, fail with a code, or throw, after a delay.</summary>
public sealed record StoreOutcome(StoreOutcomeKind Kind = StoreOutcomeKind.Succeed, int Code = 0, string Message = "", int DelayMs = 100)
{
    public static StoreOutcome Pass { get; } = new();
}
