namespace Engine.Store;

/// <summary>
/// The store's account and compliance service as the game calls it. Answers come through the listeners,
/// on a worker thread as the real service's do: hand them to the main thread before touching game state.
/// </summary>
public interface IStoreSdk
{
    /// <summary>The orientation constant the store expects for a landscape game.</summary>
    public const int LandscapeOrientation = 1;

    void SetUserListener(IStoreUserListener listener);
    void SetAntiAddictionListener(IAntiAddictionListener listener);
    void Init(string gameId, int orientation, IStoreInitListener listener);

    /// <summary>Starts a login; answers through the user listener. May throw.</summary>
    void Login();

    void InitCompliance(string gameId, int orientation, IComplianceListener listener);

    /// <summary>The logged-in user or null. May throw.</summary>
    StoreUser? CurrentUser();

    /// <summary>Logs out. May throw.</summary>
    void Logout();
}
