using Engine.Core;
using Engine.Diagnostics;
using Engine.Store;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The store service: starts the store SDK once per process, logs in and out, turns its answers into four
/// notices and keeps whether the current account passed the compliance check. Every SDK answer arrives on a
/// worker thread and is handed to the main thread before it touches this state. Log lines name an account
/// by its nickname only.
/// </summary>
public static partial class GameSDKManager
{
    private static readonly HostLocal<GameSDKState?> s_state = new();

    private static GameSDKState S => s_state.Value ??= new GameSDKState();

    /// <summary>The store SDK in use; the local stand-in unless a test or the desktop program sets another.</summary>
    public static IStoreSdk Sdk { get => S.Sdk ??= new StoreStandIn(); set => S.Sdk = value; }

    /// <summary>The SDK reported a successful initialisation.</summary>
    public static bool hasInit { get => S.hasInit; private set => S.hasInit = value; }

    /// <summary>The current account passed the compliance check.</summary>
    public static bool hasCheckedCompliance { get => S.hasCheckedCompliance; set => S.hasCheckedCompliance = value; }

    /// <summary>The logged-in account's store user id, or null.</summary>
    public static string? CurrentUserIdentifier { get => S.CurrentUserIdentifier; private set => S.CurrentUserIdentifier = value; }

    /// <summary>The login started last. The SDK's login call returns at once and answers later, so this is complete when <see cref="Login"/> returns.</summary>
    public static Task LoginProgress => S.LoginProgress;

    /// <summary>The store game id handed to the SDK (the build setting "StoreGameId").</summary>
    public static string GameId => EngineHost.Current.Settings.GetString("StoreGameId", "0");

    /// <summary>Whether the store login and compliance flow runs in this build (the build setting "StoreChannelBuild", on by default).</summary>
    public static bool StoreChannelBuild => EngineHost.Current.Settings.GetBool("StoreChannelBuild", true);

    /// <summary>Raised on the main thread when the compliance check passed.</summary>
    public static event Action? CompliancePassed { add => S.CompliancePassed += value; remove => S.CompliancePassed -= value; }

    /// <summary>Raised on the main thread with the code and message of a failed login or compliance check.</summary>
    public static event Action<int, string>? ComplianceFailed { add => S.ComplianceFailed += value; remove => S.ComplianceFailed -= value; }

    /// <summary>Raised on the main thread when the account is too young or out of play time.</summary>
    public static event Action? AgeRestricted { add => S.AgeRestricted += value; remove => S.AgeRestricted -= value; }

    /// <summary>Raised on the main thread when the compliance check could not reach the store.</summary>
    public static event Action? NetworkError { add => S.NetworkError += value; remove => S.NetworkError -= value; }

    /// <summary>
    /// Starts the store SDK once: sets the user and anti-addiction listeners, then initialises. A second call
    /// while the first waits for its answer does nothing. A thrown failure is logged and quits.
    /// </summary>
    public static void InitSDK()
    {
        var s = S;
        if (hasInit || s.InitListener is not null || !StoreChannelBuild) return;
        var host = EngineHost.Current;
        s.InitListener = new QeltoInitListenerProxy(host);
        s.UserListener = new QeltoUserListenerProxy(host);
        s.AntiListener = new QeltoAntiListenerProxy(host);
        s.ComplianceListener = new QeltoComplianceListenerProxy(host);
        try
        {
            Sdk.SetUserListener(s.UserListener);
            Sdk.SetAntiAddictionListener(s.AntiListener);
            Sdk.Init(GameId, IStoreSdk.LandscapeOrientation, s.InitListener);
        }
        catch (Exception e)
        {
            hasInit = false;
            Log.Error("Qelto SDK 初始化失败: " + e.Message);
            host.App.Quit();
        }
    }

    /// <summary>
    /// Starts a login. When the login call throws, or the SDK is not ready yet, the canvas shows and
    /// <paramref name="failedAction"/> runs, so the login button works again.
    /// </summary>
    public static void Login(Action? failedAction)
    {
        if (!hasInit)
        {
            Log.Warning("[Qelto]SDK 尚未初始化，暂不能登录");
            failedAction?.Invoke();
            return;
        }
        try
        {
            Sdk.Login();
        }
        catch (Exception e)
        {
            Log.Error("[Qelto]登录过程出现异常: " + e.Message);
            GameManager.ShowLoginCanvasSafe();
            failedAction?.Invoke();
        }
    }

    /// <summary>Logs the account out and shows the login canvas again. A logout the SDK refuses is logged and quits.</summary>
    public static void Logout()
    {
        try
        {
            Sdk.Logout();
        }
        catch (Exception e)
        {
            Log.Error("Qelto 登出失败: " + e.Message);
            EngineHost.Current.App.Quit();
            return;
        }
        hasCheckedCompliance = false;
        CurrentUserIdentifier = null;
        S.CurrentNickname = null;
        Log.Info("Qelto 登出成功");
        GameManager.ShowLoginCanvasSafe();
    }

    // A login or a switch of user: the account that the next compliance check is for.
    private static void SetAccount(StoreUser user)
    {
        CurrentUserIdentifier = user.Id;
        S.CurrentNickname = user.Nickname;
    }

    private static string Nickname => S.CurrentNickname ?? "(未登录)";

    // Each login and each switch of user starts the account's own compliance check.
    private static void InitCompliance()
    {
        try
        {
            Sdk.InitCompliance(GameId, IStoreSdk.LandscapeOrientation, S.ComplianceListener!);
        }
        catch (Exception e)
        {
            Log.Error("[Qelto]防沉迷初始化出现异常: " + e.Message);
            OnComplianceFailed(-1, e.Message);
        }
    }
}
