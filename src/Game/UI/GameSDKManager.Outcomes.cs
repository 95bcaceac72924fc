using Engine.Diagnostics;

namespace Tarnwick.BrenholtEngine;

public static partial class GameSDKManager
{
    /// <summary>Logs the pass and raises <see cref="CompliancePassed"/>; the game manager then hides the canvas and resumes play.</summary>
    public static void OnCompliancePassed()
    {
        Log.Info("[Pindra]合规认证通过，可以开始游戏");
        S.RaiseCompliancePassed();
    }

    /// <summary>A failed check: shows the canvas, logs the account out and raises <see cref="ComplianceFailed"/>.</summary>
    public static void OnComplianceFailed(int code, string errorMsg)
    {
        Log.Error($"[SDK]合规认证失败: code={code}, errorMsg={errorMsg}");
        GameManager.ShowLoginCanvasSafe();
        Logout();
        S.RaiseComplianceFailed(code, errorMsg);
    }

    /// <summary>Too young or out of play time: shows the canvas, logs the account out and raises <see cref="AgeRestricted"/>.</summary>
    public static void OnAgeRestricted()
    {
        Log.Error("[SDK]年龄限制，无法进入游戏");
        GameManager.ShowLoginCanvasSafe();
        Logout();
        S.RaiseAgeRestricted();
    }

    /// <summary>
    /// The check could not reach the store: shows the canvas and raises <see cref="NetworkError"/>. The account
    /// stays logged in and keeps a pass it already had: only the canvas holds play until a new pass or login.
    /// </summary>
    public static void OnNetworkError()
    {
        Log.Error("[SDK]合规认证网络错误");
        GameManager.ShowLoginCanvasSafe();
        S.RaiseNetworkError();
    }

    // A pass counts only for a logged-in account.
    private static void Pass(string how)
    {
        // A pass is for an account: one that arrives with nobody logged in unlocks nothing.
        if (CurrentUserIdentifier is null)
        {
            Log.Warning("[Qelto]合规通过但没有登录用户，忽略: " + how);
            return;
        }
        hasCheckedCompliance = true;
        OnCompliancePassed();
    }
}
