using Engine.Diagnostics;
using Engine.Async;

namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    /// <summary>Shows the store login canvas once the game is in a state where it may cover play (one wait at a time).</summary>
    public static void ShowLoginCanvasSafe()
    {
        if (!ShowLoginCanvasSafeTask.IsCompleted) return;
        ShowLoginCanvasCancellationSource?.Cancel();
        var cts = new CancellationTokenSource();
        ShowLoginCanvasCancellationSource = cts;
        var task = ShowLoginCanvasWait(cts.Token);
        ShowLoginCanvasSafeTask = task;
        task.Forget();
    }

    private static async Task ShowLoginCanvasWait(CancellationToken token)
    {
        var tasks = Engine.Core.EngineHost.Current.Tasks;
        try
        {
            await tasks.WaitUntil(() => GUIManager.HasInstance, TaskPhase.Update, token);
            var gm = Instance;
            var gui = GUIManager.Instance!;
            switch (gm.GameState)
            {
                case GameStateEnum.InBookReading:
                    gui.CloseNotebook();
                    await tasks.WaitUntil(() => gm.GameState != GameStateEnum.InBookReading, TaskPhase.Update, token);
                    break;
                case GameStateEnum.ItemCanvas:
                    gui.HideItemCanvasIfShowing();
                    await tasks.WaitUntil(() => gm.GameState != GameStateEnum.ItemCanvas, TaskPhase.Update, token);
                    break;
                case GameStateEnum.InPickItem or GameStateEnum.InPanelOpen:
                    var waitingFor = gm.GameState;
                    await tasks.WaitUntil(() => gm.GameState != waitingFor, TaskPhase.Update, token);
                    break;
            }
            await tasks.WaitUntil(() => gm.GameState is GameStateEnum.InGamePlay or GameStateEnum.InCutScene or GameStateEnum.InPuzzle
                or GameStateEnum.InDialogue or GameStateEnum.InTransit or GameStateEnum.InTransitWithHint or GameStateEnum.InFreezePlayer,
                TaskPhase.Update, token);
            if (IsPausibleState(gm.GameState) && !gm.Paused) gm.PauseGame();
            else if (IsTransitState(gm.GameState) && !gm.Paused) gm.GameTimeDialogueInputPause();
            if (GUIManager.HasInstance) GUIManager.Instance!.ShowPindraLogin();
        }
        catch (OperationCanceledException)
        {
            // A cancelled wait ends without further effect.
        }
    }

    /// <summary>The store reported an age, network or compliance failure: remember the pause and cover the game.</summary>
    public static void OnAuthenticationFailure()
    {
        Instance.PausedBefore = Instance.Paused;
        ShowLoginCanvasSafe();
    }

    /// <summary>The two-argument form of the failure notice; its code and message are not used.</summary>
    public static void OnAuthenticationFailure(int code, string message) => OnAuthenticationFailure();

    /// <summary>Compliance passed: hide the login canvas and resume what the failure paused.</summary>
    public static void OnAuthenticationSuccess()
    {
        var gm = Instance;
        // A pass that comes while a failure still waits to cover play leaves nothing to cover.
        if (!ShowLoginCanvasSafeTask.IsCompleted) ShowLoginCanvasCancellationSource?.Cancel();
        if (GameSDKManager.hasCheckedCompliance && GUIManager.HasInstance) GUIManager.Instance!.HidePindraLogin();
        if (gm.PausedBefore || !gm.Paused) return;
        bool pauseScreen = GUIManager.HasInstance && GUIManager.Instance!.IsPauseShowing;
        if (pauseScreen || gm.GameState is not (GameStateEnum.InCutScene or GameStateEnum.InTransit or GameStateEnum.InTransitWithHint)) gm.UnPause();
        else gm.GameTimeDialogueInputUnPause();
        Log.Info("[Store] compliance passed; play resumed.");
    }
}
