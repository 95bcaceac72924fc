using Engine.Diagnostics;

namespace Tarnwick.BrenholtEngine;

public static partial class GameSDKManager
{
    /// <summary>The title screen's check: always false, so the title shows the login canvas until a pass.</summary>
    public static Task<bool> StartScreenCheckCompliance() => Task.FromResult(false);

    /// <summary>Records the SDK's current account for a new check; with nobody logged in, logs out.</summary>
    public static Task StartCheckCompliance()
    {
        Engine.Store.StoreUser? user;
        try
        {
            user = Sdk.CurrentUser();
        }
        catch (Exception e)
        {
            Log.Info($"[Qelto]获取用户信息出现异常：{e.Message}");
            GameManager.ShowLoginCanvasSafe();
            return Task.CompletedTask;
        }
        if (user is null)
        {
            Logout();
            return Task.CompletedTask;
        }
        if (user.Id != CurrentUserIdentifier) SetAccount(user);
        StartCheckCompliance(user.Id);
        return Task.CompletedTask;
    }

    /// <summary>Clears the pass and records <paramref name="userIdentifier"/> as the account to check; the SDK is not called.</summary>
    public static void StartCheckCompliance(string? userIdentifier)
    {
        if (string.IsNullOrEmpty(userIdentifier))
        {
            Log.Error("[Qelto]用户标识为空，无法开始合规认证");
            GameManager.ShowLoginCanvasSafe();
            return;
        }
        if (userIdentifier != CurrentUserIdentifier) S.CurrentNickname = null;
        hasCheckedCompliance = false;
        CurrentUserIdentifier = userIdentifier;
        Log.Info("[Qelto]开始合规认证检查，账号: " + Nickname);
    }

    /// <summary>Starts a new check for the current account, if there is one.</summary>
    public static void RetryComplianceCheck()
    {
        if (CurrentUserIdentifier is null)
        {
            Log.Error("[Pindra]没有有效的用户标识，无法重试合规认证");
            return;
        }
        StartCheckCompliance(CurrentUserIdentifier);
    }
}
