using Engine.Core;
using Engine.Diagnostics;
using Engine.Store;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The store service: starts the store SDK once per process, turns its answers into four notices and keeps
/// whether the current account passed the compliance check. Every SDK answer arrives on a worker thread and
/// is handed to the main thread before it touches this state.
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

    /// <summary>Starts the store SDK once: sets the user and anti-addiction listeners, then initialises. A thrown failure is logged and quits.</summary>
    public static void InitSDK()
    {
        if (hasInit || !StoreChannelBuild) return;
        var host = EngineHost.Current;
        var s = S;
        s.InitListener ??= new QeltoInitListenerProxy(host);
        s.UserListener ??= new QeltoUserListenerProxy(host);
        s.AntiListener ??= new QeltoAntiListenerProxy(host);
        s.ComplianceListener ??= new QeltoComplianceListenerProxy(host);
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

    /// <summary>Starts a login unless one is running; <paramref name="failedAction"/> runs when the login call itself throws.</summary>
    public static void Login(Action? failedAction)
    {
        if (!hasInit) return;
        try
        {
            Sdk.Login();
        }
        catch (Exception e)
        {
            Log.Error("[Qelto]登录过程出现异常: " + e.Message);
            failedAction?.Invoke();
        }
    }

    /// <summary>Logs the pass and raises <see cref="CompliancePassed"/>.</summary>
    public static void OnCompliancePassed()
    {
        Log.Info("[Pindra]合规认证通过，可以开始游戏");
        S.RaiseCompliancePassed();
    }

    /// <summary>Logs the failure and raises <see cref="ComplianceFailed"/>.</summary>
    public static void OnComplianceFailed(int code, string errorMsg)
    {
        Log.Error($"[SDK]合规认证失败: code={code}, errorMsg={errorMsg}");
        S.RaiseComplianceFailed(code, errorMsg);
    }

    /// <summary>Logs the age restriction and raises <see cref="AgeRestricted"/>.</summary>
    public static void OnAgeRestricted()
    {
        Log.Error("[SDK]年龄限制，无法进入游戏");
        S.RaiseAgeRestricted();
    }

    /// <summary>Logs the network error and raises <see cref="NetworkError"/>; the account stays logged in.</summary>
    public static void OnNetworkError()
    {
        Log.Error("[SDK]合规认证网络错误");
        S.RaiseNetworkError();
    }

    // A pass counts only for a logged-in account.
    private static void Pass(string how)
    {
        if (CurrentUserIdentifier is null)
        {
            Log.Warning("[Qelto]合规通过但没有登录用户，忽略: " + how);
            return;
        }
        hasCheckedCompliance = true;
        OnCompliancePassed();
    }
}
