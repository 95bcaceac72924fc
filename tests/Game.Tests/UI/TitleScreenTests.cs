/*
 * Checks what the title scene does with the save: which chapter it opens on, whether a new game
 * asks before overwriting, what continuing restores, and what a new game clears. The save record
 * is static and is filled in before the scene loads, because the title reads it on opening. Tests
 * that use the buttons first wait out the intro and press a key. Loading is judged by the scene
 * name handed to LoadingSceneManager and by the flags on the save and game managers.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The title scene as shipped in content/.</summary>
public sealed class TitleScreenTests : IDisposable
{
    private readonly GuiHost _t = new();

    [Fact]
    public void Without_a_save_the_title_opens_on_the_base_buttons_and_new_game_loads_at_once()
    {
        var gui = _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);
        _t.PressAnyKey();

        Assert.False(Title.LoadGameBtn!.GameObject.ActiveSelf);
        Assert.True(GameObject.Find("BaseGroup")!.ActiveSelf);
        GameObject.Find("BaseButtons")!.GetComponent<UIButtons>()!.NewGame();
        Assert.False(gui.InMenuAlertActive());
        // The scene name is set only after a delay, so it is read a little over a second after the
        // press.
        _t.StepSeconds(1.1f);

        Assert.Equal("8-交界", LoadingSceneManager._sceneToLoad);
        Assert.False(_t.Save.isUsingSave);
        Assert.False(_t.Gm.isDLC);
        // This host has no game manager, so the title's choice of music finds no sound manager to ask.
        var complaints = _t.Logs.FindAll(m => m.Level is not LogLevel.Log && !m.Text.Contains("no sound manager"));
        Assert.True(complaints.Count == 0, string.Join("\n", complaints.ConvertAll(m => m.Text)));
    }

    [Fact]
    public void Over_a_base_save_new_game_asks_first_and_continue_restores_the_saved_scene()
    {
        // A scene name in the record is what makes the base game count as saved; it brings up both
        // the question and the Continue button.
        SaveManager.saveData.basePlayScene = "8-交界";
        var gui = _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);
        _t.PressAnyKey();
        var buttons = GameObject.Find("BaseButtons")!.GetComponent<UIButtons>()!;

        buttons.NewGame();
        Assert.True(gui.InMenuAlertActive());
        Assert.Equal("A new game will overwrite your saved game. Continue?", gui.alertText!.Text);
        // Lets the question finish appearing before it is answered.
        _t.StepSeconds(0.5f);
        gui.alertNo!.OnSubmit(new BaseEventData(null));
        _t.StepSeconds(0.3f);
        Assert.Equal("", LoadingSceneManager._sceneToLoad);

        Assert.True(Title.LoadGameBtn!.GameObject.ActiveSelf);
        buttons.LoadSavedLevel();
        _t.StepSeconds(1.1f);
        Assert.Equal("8-交界", LoadingSceneManager._sceneToLoad);
        // Tells a continued game from a new one: both load the same scene here, but only
        // continuing sets this flag.
        Assert.True(_t.Save.isUsingSave);
        Assert.Equal(GameManager.GameStateEnum.InTransit, _t.Gm.GameState);
    }

    /// <summary>
    /// Base time, chapter time and the expected opening. A null means that chapter has no save. The
    /// chapter wins only when its time is strictly later, so equal times, like no saves at all,
    /// open on the base game.
    /// </summary>
    public static TheoryData<string?, string?, StartScreenVersion> SaveTimes => new()
    {
        { null, null, StartScreenVersion.Base },
        { "2025-03-05 10:00", null, StartScreenVersion.Base },
        { null, "2025-03-05 10:00", StartScreenVersion.ZuzAdarire },
        { "2025-03-05 10:00", "2025-03-05 09:00", StartScreenVersion.Base },
        { "2025-03-05 10:00", "2025-03-05 10:00", StartScreenVersion.Base },
        { "2025-03-05 09:00", "2025-03-05 10:00", StartScreenVersion.ZuzAdarire },
        { "Mär 05.2025,10:00:00", "2024-01-01 10:00", StartScreenVersion.ZuzAdarire }, // another culture's text reads as the earliest
    };

    [Theory]
    [MemberData(nameof(SaveTimes))]
    public void The_title_opens_on_the_chapter_saved_last(string? baseTime, string? chapterTime, StartScreenVersion expected)
    {
        var record = SaveManager.saveData;
        // Scene and time are set together, so a null row leaves both untouched and the chapter
        // unsaved.
        if (baseTime is not null) (record.basePlayScene, record.lastBasePlayTime) = ("8-交界", Time(baseTime));
        if (chapterTime is not null) (record.liuPlayScene, record.lastLiuPlayTime) = ("DLC-柳家村-砍树", Time(chapterTime));

        _t.Load("4-StartScreen");

        Assert.Equal(expected, Title.version);
        // The version, the game manager's flag and the switch button's status have to agree, or
        // the title would show one chapter and start the other.
        Assert.Equal(expected == StartScreenVersion.ZuzAdarire, _t.Gm.isDLC);
        Assert.Equal(expected == StartScreenVersion.ZuzAdarire ? StartScreen.DLCBtnStatus.DLC : StartScreen.DLCBtnStatus.Base, Title.DLCStatus);
    }

    // A written time text, or a text kept as it stands when it is no date of ours.
    private static string Time(string text)
        => DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var t) ? Game.Core.TimeText.Of(t) : text;

    [Theory]
    [InlineData("BaseButtons", false)]
    [InlineData("DLCButtons", true)]
    public void New_game_empties_the_bag_and_resets_the_skills_it_owns(string group, bool chapter)
    {
        var bag = new GameObject("ItemManager").AddComponent<ItemManager>();
        // The bag is made before the title loads and has to survive the change of scene, or there
        // would be nothing left to empty.
        EngineObject.DontDestroyOnLoad(bag.GameObject);
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);
        _t.PressAnyKey();
        bag.itemIdList[0] = 2; // carried from a level played before
        var record = SaveManager.saveData;
        // One skill from each game is switched on, so the test can tell which of the two a new
        // game resets.
        record.m_skill.m_pipa = true;
        record.liu_skill.dlc_fu = true;

        var buttons = GameObject.Find(group)!.GetComponent<UIButtons>()!;
        if (chapter) buttons.LoadFirstDLC();
        else buttons.NewGame();

        // -1 marks an empty slot. Checking all of them covers slot 0, which was filled with 2
        // above.
        Assert.All(bag.itemIdList, id => Assert.Equal(-1, id));
        Assert.False(record.liu_skill.dlc_fu);
        // A new base game clears both skills, while a new chapter game clears only liu_skill, so
        // m_pipa stays true exactly when chapter is true.
        Assert.Equal(chapter, record.m_skill.m_pipa); // the chapter's new game keeps the base game's skills
    }

    private static StartScreen Title => GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;

    public void Dispose() => _t.Dispose();
}
