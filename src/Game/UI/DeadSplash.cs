using Engine.Core;
using Engine.UI;
using static ZuzAdarireStoryStatus;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The death screen: restart (no confirmation) and back to the title, and in some levels a confirmed return to
/// the chapter's memory level or restart of the boss battle. Showing it marks the hero dead.
/// </summary>
public class DeadSplash : Behaviour
{
    public Button? RestartLevelBtn, StartScreenBtn;

    /// <summary>Optional choices of the chapter's levels.</summary>
    public Button? RestartDLCMemoryLevelBtn, RestartDLCBossBattleLevelBtn;

    /// <summary>Raised each time the screen shows.</summary>
    public EventList openEvent = new();

    protected override void Awake()
    {
        RestartLevelBtn?.OnClick.AddListener(RestartLevel);
        StartScreenBtn?.OnClick.AddListener(ReturnToStartLevel);
        RestartDLCMemoryLevelBtn?.OnClick.AddListener(RestartDLCMemoryLevel);
        RestartDLCBossBattleLevelBtn?.OnClick.AddListener(RestartBossBattleLevel);
    }

    protected override void OnEnable()
    {
        openEvent.Invoke();
        var player = LevelManager.Instance?.Player ?? (GameManager.HasInstance ? GameManager.Instance.Player : null);
        if (player) player!.BehaviorState.IsDead = true;
    }

    /// <summary>The scene again from its start, with the bag and flags as they are (the lake pavilion restarts from the tree felling).</summary>
    [SceneCallable]
    public void RestartLevel() => PressRestart(ScreenChoices.RestartSceneOf(ScreenChoices.ActiveScene));

    /// <summary>Targets cleared, emitters stopped, a 0.5 s fade, then <paramref name="sceneName"/> without the level's fade.</summary>
    public void PressRestart(string sceneName)
    {
        ScreenChoices.ClearTargets();
        LevelManager.StopAmbientEmitters();
        GUIManager.Instance?.FaderOn(true, 0.5f);
        ScreenChoices.GotoLevel(sceneName, false);
    }

    /// <summary>Asks, then puts the boss fight back to its beginning and restarts the scene; No leaves everything as it was.</summary>
    [SceneCallable]
    public void RestartBossBattleLevel() => ScreenChoices.Confirm("restartText", () =>
    {
        SaveManager.saveData.liu_story.bossFightState = ZuzAdarireBossFight.BeforeStart;
        PressRestart(ScreenChoices.ActiveScene);
    });

    /// <summary>Asks, then goes to the chapter's memory level.</summary>
    [SceneCallable]
    public void RestartDLCMemoryLevel() => ScreenChoices.Confirm("returnToLiuMemoryText", static () => ScreenChoices.StopAmbAndGo(ScreenChoices.LiuMemoryScene));

    /// <summary>Back to the title, no confirmation.</summary>
    [SceneCallable]
    public void ReturnToStartLevel() => StartMenu();

    /// <summary>Targets cleared, bag emptied, emitters stopped, a 0.5 s fade, then the title without the level's fade.</summary>
    public void StartMenu()
    {
        ScreenChoices.ClearTargets();
        ScreenChoices.EmptyBag();
        LevelManager.StopAmbientEmitters();
        GUIManager.Instance?.FaderOn(true, 0.5f);
        ScreenChoices.GotoLevel(ScreenChoices.TitleScene, false);
    }
}
