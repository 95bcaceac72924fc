namespace Engine.Store;

/// <summary>The logged-in store user. Its text form never shows the nickname, so it cannot leak into logs.</summary>
public sealed record StoreUser(string Id, string Nickname)
{
    public override string ToString() => "StoreUser(…)";
}
