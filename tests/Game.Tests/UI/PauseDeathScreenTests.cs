/*
 * Works the pause and death screens through their buttons and public methods and checks what each
 * choice does to the time scale, the pause flags, the bag, the use of the save and the scene asked
 * for next. Level builds the surroundings and has to run before anything that uses _gui or _bag.
 * Where a choice asks a question first, Answer waits for the alert and presses Yes or No. Progress
 * lives in the static SaveManager.saveData, so a test sets the fields it depends on itself.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The pause and death screens of the shipped interface template, in a level with a level manager and a bag.</summary>
public sealed class PauseDeathScreenTests : IDisposable
{
    private readonly GuiHost _t = new();
    /// <summary>
    /// Null until Level runs, as is the bag. Loading is not done in a constructor, which leaves a
    /// test room to change the save data before the scene starts.
    /// </summary>
    private GUIManager _gui = null!;
    private ItemManager _bag = null!;

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Calls the button's submit handler directly, with no device, selection or frame involved; an
    /// effect that takes time needs a step afterwards.
    /// </summary>
    private static void Press(Button b) => b.OnSubmit(new BaseEventData(null));

    private PauseSplash Level()
    {
        _gui = _t.Load();
        _bag = new GameObject("Bag").AddComponent<ItemManager>();
        // With the loading scene in use, the tests can read the requested scene from
        // LoadingSceneManager._sceneToLoad.
        new GameObject("Level").AddComponent<LevelManager>().UseLoadingScene = true;
        _t.Step(2);
        // Set after the two frames, so that start-up code running in them cannot replace it.
        _t.Gm.GameState = GameManager.GameStateEnum.InGamePlay;
        return _gui.PauseScreen!.GetComponent<PauseSplash>()!;
    }

    /// <summary>
    /// Finds a button by its object name under the screen's "Buttons" child, so these names have to
    /// match the template.
    /// </summary>
    private Button PauseButton(string name) => _gui.PauseScreen!.Transform.Find("Buttons")!.Find(name)!.GameObject.GetComponent<Button>()!;

    private void Answer(bool yes)
    {
        _t.StepSeconds(0.5f); // the alert takes presses once it has faded in
        Press(yes ? _gui.alertYes! : _gui.alertNo!);
        _t.StepSeconds(0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shown_choices_stand_evenly_spaced_so_Down_from_Settings_reaches_the_next_one(bool levelSelectShown)
    {
        Level();
        _t.Gm.PauseGame();
        _t.Step(); // the screen's start decides on the level select first
        PauseButton("LevelSelect").GameObject.SetActive(levelSelectShown);
        _t.Step(2);
        // Listed from top to bottom as they should stand on screen; the hidden level select is
        // dropped, since the gap it leaves must be closed.
        var shown = new[] { "Resume", "Settings", "LevelSelect", "Restart", "Title", "Exit" }
            .Where(n => n != "LevelSelect" || levelSelectShown).Select(PauseButton).ToArray();
        var ys = shown.Select(b => b.Transform.Position.Y).ToArray();
        // Takes the height differences between neighbours, rounded so that float noise does not
        // count. Heights 300, 240, 180 give 60 and 60, which is one distinct step; 300, 240, 120
        // would give 60 and 120 and fail.
        var steps = ys.Zip(ys.Skip(1), (a, b) => MathF.Round(a - b, 2)).Distinct().ToArray();
        Assert.Single(steps);
        // The third shown choice is LevelSelect when it is offered and Restart when it is not.
        Assert.Same(shown[2], PauseButton("Settings").FindSelectableOnDown());
    }

    [Theory]
    [InlineData("LevelSelect", "Go to the stone to choose a level?")]
    [InlineData("Restart", "Restart from the last save?")]
    [InlineData("ReturnToMemory", "Go back into the memory of the Liu village?")]
    [InlineData("Title", "Go back to the title screen?")]
    [InlineData("Exit", "Quit the game?")]
    public void Every_confirmed_choice_hides_the_screen_asks_and_No_resumes_at_the_old_speed(string choice, string question)
    {
        var pause = Level();
        // A speed other than 1 tells restoring the earlier value apart from simply setting normal
        // speed.
        GameTime.TimeScale = 0.5f;
        _t.Gm.PauseGame();
        Assert.True(DialogueSystem.Current.IsPaused);
        Assert.False(EngineHost.Current.App.KeepScreenAwake); // the device may sleep while paused

        // The method is looked up by name, so renaming one in PauseSplash fails here when the test
        // runs, not when it compiles. GetMethod without flags finds public methods only.
        pause.GetType().GetMethod(choice switch
        {
            "LevelSelect" => "SelectLevel", "Restart" => "RestartLevel", "ReturnToMemory" => "ReturnToLiuMemory",
            "Title" => "ReturnToStartLevel", _ => "ExitGame",
        })!.Invoke(pause, null);
        Assert.False(_gui.IsPauseShowing);
        Assert.True(_gui.InMenuAlertActive());
        Assert.Equal(question, _gui.alertText!.Text);
        Assert.Equal(0f, GameTime.TimeScale); // still paused under the question
        Answer(yes: false);

        Assert.Equal(0.5f, GameTime.TimeScale);
        Assert.False(_t.Gm.Paused);
        Assert.False(DialogueSystem.Current.IsPaused);
        Assert.True(EngineHost.Current.App.KeepScreenAwake);
        // Declining must leave nothing under way: neither a scene load nor a request to quit.
        Assert.Null(LevelManager.Instance!.LoadSceneCo);
        Assert.False(EngineHost.Current.App.QuitRequested);
    }

    [Fact]
    public void Restart_from_the_pause_screen_empties_the_bag_and_asks_for_the_save()
    {
        var pause = Level();
        // One item in the bag and one in the crafting slots, so both lists have something to lose;
        // an emptied crafting slot reads -1.
        _bag.itemIdList[0] = 7;
        _bag.craftItemList[2] = 9;
        _t.Gm.PauseGame();
        Press(PauseButton("Restart"));
        Answer(yes: true);

        Assert.Equal(GameData.EmptyBag(), _bag.itemIdList);
        Assert.Equal([-1, -1, -1], _bag.craftItemList);
        // This restart goes through the save, while the death screen's plain restart leaves the
        // flag false and keeps the bag.
        Assert.True(_t.Save.isUsingSave);
        Assert.NotNull(LevelManager.Instance!.LoadSceneCo);
        _t.StepSeconds(2.5f);
        Assert.Equal("GuiFixture", LoadingSceneManager._sceneToLoad);
    }

    [Fact]
    public void The_question_takes_the_focus_with_No_selected_so_a_pad_answers_it()
    {
        var pause = Level();
        _t.Gm.PauseGame();
        _t.Step(2);
        pause.RestartLevel();
        _t.StepSeconds(0.6f);
        Assert.Equal("AlertPanel", GameManager.GetFocusCanvas()?.GameObject.Name);
        Assert.Equal("No", EventSystem.Current!.CurrentSelectedGameObject?.Name); // before any key the input type counts as a pad
    }

    [Fact]
    public void Back_to_the_title_from_the_pause_screen_goes_to_the_title_scene()
    {
        Level();
        _t.Gm.PauseGame();
        Press(PauseButton("Title"));
        Answer(yes: true);
        _t.StepSeconds(2.5f);
        Assert.Equal(ScreenChoices.TitleScene, LoadingSceneManager._sceneToLoad);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Level_selection_is_offered_only_in_the_base_game_once_it_is_finished(bool fin, bool dlc, bool shown)
    {
        // Has to precede Level so the flag is there when the scene starts. isDLC follows the load
        // but still comes before PauseGame, because the pause screen decides on the button as it
        // starts.
        SaveManager.saveData.fin = fin;
        Level();
        _t.Gm.isDLC = dlc;
        _t.Gm.PauseGame();
        _t.Step();
        Assert.Equal(shown, PauseButton("LevelSelect").GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("dozir_home_ckpt", true)]
    [InlineData("m2", true)]
    [InlineData("little_spider_ckpt", false)]
    [InlineData("DOZIR_HOME_CKPT", false)]
    public void ClearCkpt_clears_only_a_level_code(string code, bool cleared)
    {
        var pause = Level();
        var d = SaveManager.saveData;
        // Three counters of 4 add up to 12, and clearing one to 0 leaves 8. The refused cases show
        // that upper case does not match and that having a field of that name is not enough.
        d.level_ckpt.dozir_home_ckpt = d.level_ckpt.little_spider_ckpt = d.m_story.m2_ckpt = 4;
        pause.ClearCkpt(code);
        int left = d.level_ckpt.dozir_home_ckpt + d.level_ckpt.little_spider_ckpt + d.m_story.m2_ckpt;
        Assert.Equal(cleared ? 8 : 12, left);
    }

    [Fact]
    public void The_death_screen_marks_the_hero_dead_and_restarts_fresh_with_the_bag_kept()
    {
        Level();
        var hero = new GameObject("Hero").AddComponent<CharacterBehavior>();
        // The hero must be the game manager's player before the panel opens, for that is whom the
        // screen marks dead.
        _t.Gm.Player = hero;
        _bag.itemIdList[0] = 7;
        int opened = 0;
        var dead = _gui.DeadPanel!.GetComponent<DeadSplash>()!;
        dead.openEvent.AddListener(() => opened++);

        _gui.OpenDeadPanel();
        // No frame is stepped since the panel was opened: the event, the death mark and the
        // selection of Restart all happen within the call.
        Assert.Equal(1, opened);
        Assert.True(hero.BehaviorState.IsDead);
        Assert.Same(_gui.DeadPanel.Transform.Find("Restart")!.GameObject, EventSystem.Current!.CurrentSelectedGameObject);

        Press(dead.RestartLevelBtn!);
        Assert.False(_gui.InMenuAlertActive()); // no question
        _t.StepSeconds(0.2f);
        Assert.Equal(7, _bag.itemIdList[0]);
        Assert.False(_t.Save.isUsingSave);
        Assert.Equal("GuiFixture", LoadingSceneManager._sceneToLoad);
    }

    [Fact]
    public void Back_to_the_title_from_the_death_screen_empties_the_bag()
    {
        Level();
        _bag.itemIdList[3] = 7;
        _gui.OpenDeadPanel();
        // No Answer follows, because this title button acts without a question, unlike the one on
        // the pause screen.
        Press(_gui.DeadPanel!.GetComponent<DeadSplash>()!.StartScreenBtn!);
        _t.StepSeconds(0.2f);
        Assert.Equal(GameData.EmptyBag(), _bag.itemIdList);
        Assert.Equal(ScreenChoices.TitleScene, LoadingSceneManager._sceneToLoad);
    }

    [Theory]
    [InlineData(false, ZuzAdarireStoryStatus.ZuzAdarireBossFight.FightStarted)]
    [InlineData(true, ZuzAdarireStoryStatus.ZuzAdarireBossFight.BeforeStart)]
    public void The_boss_restart_resets_the_fight_only_on_Yes(bool yes, ZuzAdarireStoryStatus.ZuzAdarireBossFight after)
    {
        Level();
        SaveManager.saveData.liu_story.bossFightState = ZuzAdarireStoryStatus.ZuzAdarireBossFight.FightStarted;
        _gui.OpenDeadPanel();
        // Unlike the plain restart button, this one asks first, so the fight's state may change
        // only after the answer.
        _gui.DeadPanel!.GetComponent<DeadSplash>()!.RestartBossBattleLevel();
        Assert.Equal("Restart from the last save?", _gui.alertText!.Text);
        Answer(yes);
        Assert.Equal(after, SaveManager.saveData.liu_story.bossFightState);
        if (!yes) Assert.True(_gui.DeadPanel.ActiveSelf); // declined: the screen stays
    }
}
