namespace Desktop.Tests.Support;

/// <summary>A test that plays the game in a real window with real keys and listens to it; skipped, with the reason, where it cannot.</summary>
public sealed class ListeningFactAttribute : FactAttribute
{
    public ListeningFactAttribute() => Skip = KeyPressFactAttribute.SkipReason() ?? NullSinkServer.Unavailable();
}
