using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Async;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>The store login canvas's content: the user agreement (until it is accepted once) and the login button.</summary>
public class LoginScreen : Behaviour
{
    /// <summary>The agreement object, shown until the player accepts it.</summary>
    public GameObject? GeulaCanvasGroup;

    /// <summary>The running login routine (a completed task at first).</summary>
    public Task loginTask = Task.CompletedTask;

    /// <summary>Cancels the login routine's wait.</summary>
    public CancellationTokenSource? cancellationTokenSource;

    protected override void Start()
    {
        if (!HasAcceptedEULA()) GeulaCanvasGroup?.SetActive(true);
        // A reported failure ends the wait as a thrown one does, so the login button works again at once.
        GameSDKManager.ComplianceFailed += OnLoginFailed;
        GameSDKManager.AgeRestricted += CancelWait;
        GameSDKManager.NetworkError += CancelWait;
    }

    /// <summary>Whether the player accepted the agreement ("EULA_Accepted" is 1).</summary>
    public bool HasAcceptedEULA() => PlayerPrefs.GetInt("EULA_Accepted", 0) == 1;

    /// <summary>The agreement's accept button: stores the acceptance and writes the preferences at once.</summary>
    [SceneCallable]
    public void AcceptEULA()
    {
        PlayerPrefs.SetInt("EULA_Accepted", 1);
        PlayerPrefs.Save();
    }

    /// <summary>The login button: starts the login routine unless one is running.</summary>
    [SceneCallable]
    public void StartLogin()
    {
        if (!loginTask.IsCompleted) return;
        AudioSystem.Current.PostEvent("UI_Other_Yes", GameObject);
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = new CancellationTokenSource();
        loginTask = Process(cancellationTokenSource.Token);
        loginTask.Forget();
    }

    /// <summary>Logs in, waits until the store passed the compliance check, then hides the login canvas.</summary>
    public async Task Process(CancellationToken token)
    {
        var source = cancellationTokenSource;
        GameSDKManager.Login(() => source?.Cancel());
        try
        {
            await EngineHost.Current.Tasks.WaitUntil(() => GameSDKManager.hasCheckedCompliance, TaskPhase.Update, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (GUIManager.HasInstance) GUIManager.Instance!.HidePindraLogin();
    }

    protected override void OnDestroy()
    {
        GameSDKManager.ComplianceFailed -= OnLoginFailed;
        GameSDKManager.AgeRestricted -= CancelWait;
        GameSDKManager.NetworkError -= CancelWait;
        CancelWait();
    }

    private void OnLoginFailed(int code, string message) => CancelWait();

    private void CancelWait() => cancellationTokenSource?.Cancel();
}
