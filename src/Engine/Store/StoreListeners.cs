namespace Engine.Store;

/// <summary>Answers of the store's initialisation.</summary>
public interface IStoreInitListener
{
    void OnSucceed();
    void OnFailed(int code, string message);
}

/// <summary>Answers of login and notices of a user switch.</summary>
public interface IStoreUserListener
{
    void OnLoginSucceed(StoreUser user);
    void OnLoginFailed(int code, string message);
    void OnSwitchUser(StoreUser user);
}

/// <summary>Play-time and age notices, at any time after initialisation (0 and 200 pass).</summary>
public interface IAntiAddictionListener
{
    void OnAnti(int code, string message);
}

/// <summary>Answers of the compliance check that follows each successful login.</summary>
public interface IComplianceListener
{
    void OnSucceed(StoreUser? user);
    void OnFailed(int code, string message);
}
