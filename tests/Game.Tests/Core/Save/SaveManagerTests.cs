/*
 * Checks how SaveManager fills the save record and writes it to disk, and how checkpoints,
 * achievements and option values pass through it. Most tests build a scene with a LevelManager and
 * a bag through Level, call a save method, then read the record in m_data. The record has separate
 * fields for base game and DLC, and GameManager.isDLC picks which set a save touches. Some tests
 * go further and look at the file itself, or restart the host so that the values must come back
 * from disk. Saver, record and managers are reached through statics, so each test disposes its
 * host.
 */
using Engine.Core;
using Engine.StateGraphs;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

public sealed class SaveManagerTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Loads the scene and sets the DLC flag before any manager exists, and adds SaveManager last,
    /// so that it starts with the level and the bag in place. Passing shouldSave as false stands
    /// for a level that must not become the saved scene.
    /// </summary>
    private (SaveManager Sm, ItemManager Bag) Level(string scene, bool dlc, bool shouldSave = true)
    {
        _t.LoadScene(scene);
        GameManager.Instance.isDLC = dlc;
        var level = GameHost.Add<LevelManager>();
        level.shouldSave = shouldSave;
        var bag = GameHost.Add<ItemManager>();
        return (GameHost.Add<SaveManager>(), bag);
    }

    [Fact]
    public void A_chapter_save_lands_in_the_chapter_fields_and_the_file()
    {
        var (sm, bag) = Level(GameHost.ChapterScene, dlc: true);
        bag.itemIdList[0] = 101;
        sm.Save(0, 0, false);

        Assert.Equal(GameHost.ChapterScene, sm.m_data.liuPlayScene);
        Assert.Equal(101, sm.m_data.DLCItemList[0]);
        // The base-game half must still hold its starting values, "EMPTY" for the scene and -1 for
        // a free bag slot.
        Assert.Equal("EMPTY", sm.m_data.basePlayScene);
        Assert.Equal(-1, sm.m_data.itemList[0]);
        // Both times start from the same minimum text, so a difference shows that just one of them
        // was stamped.
        Assert.NotEqual(sm.m_data.lastLiuPlayTime, sm.m_data.lastBasePlayTime);

        // After the restart a new SaveManager has to get the scene name and item 101 from the
        // file, because the earlier record is no longer in use.
        _t.Restart();
        GameHost.Add<SaveManager>();
        Assert.True(SaveManager.CheckDLCScene());
        Assert.Equal(GameHost.ChapterScene, SaveManager.GetDLCSceneName());
        Assert.Equal(101, SaveManager.saveData.DLCItemList[0]);
    }

    [Fact]
    public void Every_save_tells_the_level_start_graph_SaveComplete_after_the_write()
    {
        var (sm, _) = Level(GameHost.LevelScene, dlc: false);
        var graph = new GameObject("LevelStart").AddComponent<StateGraph>();
        var data = new StateGraphData { StartState = "Waiting" };
        // The transition leads back to its own state, so the graph can take SaveComplete again and
        // History gains one entry per save.
        data.States["Waiting"] = new StateGraphState("Waiting") { Transitions = { ["SaveComplete"] = "Waiting" } };
        graph.Load(data);
        LevelManager.Instance!.InitEvents = graph.GameObject;
        _t.Step(); // the level starts fresh and saves

        Assert.True(File.Exists(_t.SavePath));
        Assert.Equal(["SaveComplete"], graph.History);
        sm.Save();
        Assert.Equal(["SaveComplete", "SaveComplete"], graph.History);
    }

    [Fact]
    public void A_chapter_save_without_shouldSave_keeps_the_saved_scene_but_takes_the_bag()
    {
        var (sm, bag) = Level(GameHost.ChapterScene, dlc: true, shouldSave: false);
        bag.itemIdList[0] = 102;
        sm.Save();
        // shouldSave guards the scene name only: the bag with 102 is still written, while the
        // scene stays "EMPTY".
        Assert.Equal("EMPTY", sm.m_data.liuPlayScene);
        Assert.Equal(102, sm.m_data.DLCItemList[0]);
    }

    [Fact]
    public void The_bag_is_copied_into_the_record_so_clearing_it_later_keeps_the_saved_bag()
    {
        var (sm, bag) = Level(GameHost.LevelScene, dlc: false);
        bag.itemIdList[0] = 2;
        sm.Save();
        // Fills the live array in place. If the record held that same array instead of a copy, its
        // 2 would turn into -1 here without a save.
        Array.Fill(bag.itemIdList, -1); // back to title, new game
        Assert.Equal(2, sm.m_data.itemList[0]);
        sm.Save();
        Assert.Equal(-1, sm.m_data.itemList[0]);
    }

    [Fact]
    public void A_save_in_a_scene_without_a_bag_leaves_the_records_bag()
    {
        _t.LoadScene(GameHost.LevelScene);
        var sm = GameHost.Add<SaveManager>();
        // No ItemManager is added in this test, so the save has no bag to copy and must leave
        // these eight slots alone while still writing the scene.
        sm.m_data.itemList = [4, 3, -1, -1, -1, -1, -1, -1];
        sm.Save();
        Assert.Equal(4, sm.m_data.itemList[0]);
        Assert.Equal(GameHost.LevelScene, sm.m_data.basePlayScene);
    }

    /// <summary>
    /// The name must match a listed scene exactly: "level-a" and a relative path are refused, and
    /// so is "EMPTY", the value of a record without a save.
    /// </summary>
    [Theory]
    [InlineData("EMPTY", false)]
    [InlineData(GameHost.LevelScene, true)]
    [InlineData("level-a", false)]
    [InlineData("../Scenes/Level-A", false)]
    public void A_saved_scene_counts_only_when_the_build_lists_it(string scene, bool expected)
    {
        var sm = GameHost.Add<SaveManager>();
        sm.m_data.basePlayScene = scene;
        Assert.Equal(expected, SaveManager.CheckScene());
    }

    [Fact]
    public void Checkpoint_bag_keys_are_the_level_code_then_ckpt_and_the_number()
    {
        var (sm, bag) = Level(GameHost.LevelScene, dlc: false);
        var level = LevelManager.Instance!;
        level.LevelCkptCode = LevelManager.LevelNameCode.m1;
        level.SetCurrentCharge(4);
        bag.itemIdList[0] = 3;
        sm.SaveCkptData(2);
        // Nine integers are eight bag slots, item_0 to item_7, plus one charge count.
        Assert.Equal(9, sm.m_data.INTList.Count);
        Assert.Equal(3, sm.m_data.GetInt("m1ckpt_2_item_0"));
        Assert.Equal(-1, sm.m_data.GetInt("m1ckpt_2_item_7"));
        // GetInt also gives -1 for a key that is absent, so HasKey is needed to prove that the
        // empty slot was really stored.
        Assert.True(sm.m_data.HasKey("m1ckpt_2_item_7"));
        Assert.Equal(4, sm.m_data.GetInt("m1ckpt_2_charges"));

        // Changes the live bag and charge after the checkpoint, so the 3 and the 4 below can only
        // come from the stored keys.
        Array.Fill(bag.itemIdList, -1);
        level.SetCurrentCharge(1);
        sm.LoadCkptData(2);
        Assert.Equal(3, bag.itemIdList[0]);
        Assert.Equal(4, level.GetCurrentCharge());
    }

    [Fact]
    public void The_hub_save_marks_the_game_finished_and_clears_the_checkpoints()
    {
        var (sm, bag) = Level(GameHost.LevelScene, dlc: false);
        bag.itemIdList[0] = 1;
        sm.m_data.level_ckpt.garden_ckpt = 3;
        // A marker that is no real time: if the hub save stamped the play time, this text would be
        // replaced.
        sm.m_data.lastBasePlayTime = "kept";
        sm.SaveToSanShengShi(0);
        Assert.True(sm.m_data.fin);
        Assert.Equal(0, sm.m_data.level_ckpt.garden_ckpt);
        Assert.Equal("三生石", sm.m_data.basePlayScene);
        Assert.Equal("kept", sm.m_data.lastBasePlayTime);
        Assert.Equal(1, sm.m_data.itemList[0]);
    }

    /// <summary>
    /// Case is ignored, but a number, a comma list and a leading blank are refused. Enum.TryParse
    /// on its own would accept those three forms, so swapping it in unguarded would break these
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("ach_dog", new[] { 19 })]
    [InlineData("ACH_DOG", new[] { 19 })]
    [InlineData("19", new int[0])]
    [InlineData("ACH_DOG,ACH_LEFT", new int[0])]
    [InlineData(" ACH_DOG", new int[0])]
    [InlineData("ACH_NOTHING", new int[0])]
    public void Achievements_are_recorded_by_member_name_only_and_once(string name, int[] expected)
    {
        GameHost.Add<SaveManager>();
        VarrowLevelScript.UnlockAchievementAsync(name);
        // Unlocks the same achievement a second time by the other route, which returns a delegate
        // to invoke. The expected list still holds a single 19.
        VarrowLevelScript.UnlockAchievement(name)();
        Assert.Equal(expected, SaveManager.saveData.AchievementList);
    }

    [Fact]
    public void The_collection_alert_shows_once_and_the_hub_save_carries_it()
    {
        var gui = GameHost.AddAlertingGui();
        var sm = GameHost.Add<SaveManager>();
        // The finished flag is set before GameClearAlert is added, so the alert finds a finished
        // game when it starts.
        sm.m_data.fin = true;
        GameHost.Add<GameClearAlert>();
        _t.Step(2);
        Assert.Equal("Collection mode is now unlocked.", gui.alertText!.Text);
        Assert.False(sm.m_data.clearAlert);
        Assert.Equal("三生石", sm.m_data.basePlayScene);
        Assert.True(File.Exists(_t.SavePath));
    }

    [Fact]
    public void Option_getters_store_their_defaults()
    {
        var sm = GameHost.Add<SaveManager>();
        Assert.True(sm.自动输入类型存档);
        Assert.False(sm.ControllerInvertSumbitCancelBool);
        // The fallback of -5 would come back if nothing were stored, so reading 1 shows that the
        // getter itself wrote its default of true.
        Assert.Equal(1, _t.Host.Preferences.GetInt("AutoInputType", -5));
        sm.ControllerInvertSumbitCancelBool = true;
        Assert.Equal(1, _t.Host.Preferences.GetInt(SaveManager.ControllerInvertKey, -5));
    }

}
