using Engine.Store;

namespace Tarnwick.BrenholtEngine;

/// <summary>The store service's state for one host. Its notices are field events, whose add and remove are lock-free, so any thread may subscribe.</summary>
internal sealed class GameSDKState
{
    public IStoreSdk? Sdk;
    public bool hasInit;
    public bool hasCheckedCompliance;
    public string? CurrentUserIdentifier;

    /// <summary>The logged-in account's nickname: the only thing about the account that log lines name.</summary>
    public string? CurrentNickname;

    public Task LoginProgress = Task.CompletedTask;
    public GameSDKManager.QeltoInitListenerProxy? InitListener;
    public GameSDKManager.QeltoUserListenerProxy? UserListener;
    public GameSDKManager.QeltoAntiListenerProxy? AntiListener;
    public GameSDKManager.QeltoComplianceListenerProxy? ComplianceListener;

    public event Action? CompliancePassed;
    public event Action<int, string>? ComplianceFailed;
    public event Action? AgeRestricted;
    public event Action? NetworkError;

    public void RaiseCompliancePassed() => CompliancePassed?.Invoke();
    public void RaiseComplianceFailed(int code, string message) => ComplianceFailed?.Invoke(code, message);
    public void RaiseAgeRestricted() => AgeRestricted?.Invoke();
    public void RaiseNetworkError() => NetworkError?.Invoke();
}
