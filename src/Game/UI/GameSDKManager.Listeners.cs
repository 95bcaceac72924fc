using Engine.Core;
using Engine.Diagnostics;
using Engine.Store;

namespace Tarnwick.BrenholtEngine;

public static partial class GameSDKManager
{
    /// <summary>Hands the SDK's initialisation answers to the main thread.</summary>
    public sealed class QeltoInitListenerProxy(EngineHost host) : IStoreInitListener
    {
        public void OnSucceed() => host.Dispatcher.Enqueue(static () =>
        {
            hasInit = true;
            Log.Info("[Qelto]SDK 初始化成功");
        });

        public void OnFailed(int code, string message) => host.Dispatcher.Enqueue(() =>
        {
            hasInit = false;
            Log.Error($"[Qelto]SDK 初始化失败: code={code}, message={message}");
            host.App.Quit();
        });
    }

    /// <summary>Hands login, login failure and user switches to the main thread. Log lines name the nickname, never the user id.</summary>
    public sealed class QeltoUserListenerProxy(EngineHost host) : IStoreUserListener
    {
        public void OnLoginSucceed(StoreUser user) => host.Dispatcher.Enqueue(() =>
        {
            if (user is null) return;
            Log.Info("[Qelto]登录成功: " + user.Nickname);
            SetAccount(user);
            InitCompliance();
        });

        public void OnLoginFailed(int code, string message) => host.Dispatcher.Enqueue(() =>
        {
            Log.Error($"[Qelto]登录失败: code={code}, message={message}");
            GameManager.ShowLoginCanvasSafe();
            S.RaiseComplianceFailed(code, message);
        });

        // A switch counts as a new login: play stops under the canvas until the new account passes its own check.
        public void OnSwitchUser(StoreUser user) => host.Dispatcher.Enqueue(() =>
        {
            if (user is null) return;
            Log.Info("[Qelto]切换账号成功: " + user.Nickname);
            SetAccount(user);
            hasCheckedCompliance = false;
            GameManager.OnAuthenticationFailure();
            InitCompliance();
        });
    }

    /// <summary>Hands anti-addiction results to the main thread; results before a successful initialisation are ignored.</summary>
    public sealed class QeltoAntiListenerProxy(EngineHost host) : IAntiAddictionListener
    {
        public void OnAnti(int code, string message) => host.Dispatcher.Enqueue(() =>
        {
            if (!hasInit) return;
            Log.Info($"[Qelto]防沉迷回调: code={code}, message={message}");
            switch (code)
            {
                case 0 or 200: Pass("anti " + code); break;
                case 1100 or 1101: OnAgeRestricted(); break;
                case 1200 or 1201: OnNetworkError(); break;
                default: OnComplianceFailed(code, message); break;
            }
        });
    }

    /// <summary>Hands the compliance module's answers to the main thread. The module's user record is never logged, only the account's nickname.</summary>
    public sealed class QeltoComplianceListenerProxy(EngineHost host) : IComplianceListener
    {
        public void OnSucceed(StoreUser? user) => host.Dispatcher.Enqueue(() =>
        {
            if (user is null) Log.Warning("[Qelto]防沉迷检查通过但用户信息为空");
            else Log.Info("[Qelto]防沉迷检查通过: " + Nickname);
            Pass("compliance");
        });

        public void OnFailed(int code, string message) => host.Dispatcher.Enqueue(() =>
        {
            Log.Error($"[Qelto]防沉迷检查失败: code={code}, message={message}");
            switch (code)
            {
                case 1200 or 1201: OnNetworkError(); break;
                case 2003 or 2005: OnAgeRestricted(); break;
                default: OnComplianceFailed(code, message); break;
            }
        });
    }
}
