namespace Engine.Store;

/// <summary>What a timed store notice counts its time from.</summary>
public enum StoreTimedEventStart
{
    /// <summary>The initialisation call, once.</summary>
    Init,

    /// <summary>Each successful login, so a notice during play comes again after signing in again.</summary>
    Login,
}
