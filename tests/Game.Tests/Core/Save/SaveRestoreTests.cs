/*
 * Checks reading a save back: first the JSON reader on a bare record, then SaveManager restoring
 * from an encrypted file into the running game. Apply feeds JSON straight to the reader, while
 * WriteSave puts hand-made JSON through the cipher so that TryLoadSaveData or Load meets it as a
 * real save. TryLoadSaveData changes only the record as tested here, whereas Load starts a restore
 * that needs frames to run and also fills the bag and the clock. Throughout, the record object is
 * updated in place, so references held by other code stay valid.
 */
using System.Text;
using Game.Core;
using Game.Tests.Support;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

public sealed class SaveRestoreTests : IDisposable
{
    private readonly GameHost _t = new();

    /// <summary>
    /// xUnit makes a new instance per test, so each one starts in a freshly loaded level scene.
    /// </summary>
    public SaveRestoreTests() => _t.LoadScene(GameHost.LevelScene);

    public void Dispose() => _t.Dispose();

    private static void Apply(string json, GameData d) => RecordJsonReader.Apply(Encoding.UTF8.GetBytes(json), d);

    [Fact]
    public void Restores_apply_onto_the_same_record_replacing_lists_and_keeping_absent_members()
    {
        var sm = GameHost.Add<SaveManager>();
        var record = sm.m_data;
        // Keeps the nested object as well as the record, to show below that a restore fills both
        // in place and replaces neither.
        var story = record.m_story;
        RecordFixture.Populate(record);
        SaveManager.UpdateSaveData();
        var written = Encoding.UTF8.GetString(RecordJsonWriter.ToUtf8(record));

        SaveManager.TryLoadSaveData();
        // Reads the same file twice. A reader that added to lists instead of replacing them would
        // leave six or more known items where three are expected.
        SaveManager.TryLoadSaveData();

        Assert.Same(record, SaveManager.saveData);
        Assert.Same(story, record.m_story);
        Assert.Equal(written, Encoding.UTF8.GetString(RecordJsonWriter.ToUtf8(record)));
        Assert.Equal([1001, 1002, 1003], record.clueBookData.knownItemList);
        Assert.Equal(2, record.INTList.Count);
    }

    [Fact]
    public void A_missing_member_keeps_its_value_and_an_unknown_one_is_ignored()
    {
        var d = RecordFixture.Populate();
        var tracker = d.ghostMarketQuestTracker;
        // The tracker object is given with one member only, so its other members must survive, and
        // the unknown field holds a nested array and object that the reader has to skip whole.
        Apply("""{"fin":false,"ghostMarketQuestTracker":{"yaoQuestStarted":true},"noSuchField":[1,{"a":2}]}""", d);
        Assert.False(d.fin);
        Assert.Same(tracker, d.ghostMarketQuestTracker);
        Assert.True(tracker.yaoQuestStarted);
        Assert.True(tracker.hairQuestFinished);
        Assert.Equal([3, 5], tracker.usedChouMa);
        Assert.Equal(GameHost.LevelScene, d.basePlayScene);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_changes_nothing()
    {
        var d = RecordFixture.Populate();
        var before = Encoding.UTF8.GetString(RecordJsonWriter.ToUtf8(d));
        // The bad value comes last, after fin and basePlayScene, which are valid. A reader that
        // stored values as it met them would already have changed those two before throwing.
        Assert.Throws<FormatException>(() => Apply("""{"fin":false,"basePlayScene":"X","m_story":{"m1_ckpt":"three"}}""", d));
        Assert.Equal(before, Encoding.UTF8.GetString(RecordJsonWriter.ToUtf8(d)));
    }

    [Fact]
    public void Unequal_INTList_arrays_are_cut_to_the_shorter_after_a_read()
    {
        var sm = GameHost.Add<SaveManager>();
        // Three keys but two values: "c" has no partner and is dropped, so GetInt gives -1 for it.
        // Keys and values are paired by index, and a leftover key would put the later SetInt out
        // of step.
        WriteSave("""{"INTList":{"_Keys_":["a","b","c"],"_Values_":[1,2]}}""");
        SaveManager.TryLoadSaveData();
        Assert.Equal(["a", "b"], sm.m_data.INTList._Keys_);
        Assert.Equal([1, 2], sm.m_data.INTList._Values_);
        Assert.Equal(-1, sm.m_data.GetInt("c"));
        sm.m_data.SetInt("c", 9);
        Assert.Equal(9, sm.m_data.GetInt("c"));

        WriteSave("""{"INTList":{"_Keys_":["a"],"_Values_":[1,2,3]}}""");
        SaveManager.TryLoadSaveData();
        Assert.Equal([1], sm.m_data.INTList._Values_);
    }

    [Fact]
    public void Unequal_motion_histories_are_cut_to_the_shortest_after_a_read()
    {
        var sm = GameHost.Add<SaveManager>();
        // Only speedHist is in the file and the other histories are empty, so the shortest length
        // is 0 and the three speeds are cut as well.
        WriteSave("""{"motionData":{"hasPlayerMotion":true,"speedHist":[1,2,3]}}""");
        SaveManager.TryLoadSaveData();
        Assert.Empty(sm.m_data.motionData.speedHist);
        Assert.Empty(sm.m_data.motionData.moveHist);
    }

    /// <summary>
    /// Short bags are padded with -1 to eight slots, and twelve ids are cut to the first eight. In
    /// the last row the unknown 999 is removed and 3 moves up into its slot, giving 1, 3 and then
    /// six empty slots.
    /// </summary>
    public static TheoryData<string, int[]> StoredBags => new()
    {
        { "[]", [-1, -1, -1, -1, -1, -1, -1, -1] },
        { "[1,2,3,4,1100]", [1, 2, 3, 4, 1100, -1, -1, -1] },
        { "[1,2,3,4,1,2,3,4,1,2,3,4]", [1, 2, 3, 4, 1, 2, 3, 4] },
        { "[1,999,3,-1,-1,-1,-1,-1]", [1, 3, -1, -1, -1, -1, -1, -1] },
    };

    [Theory]
    [MemberData(nameof(StoredBags))]
    public void A_restore_puts_exactly_eight_known_ids_into_the_bag(string stored, int[] expected)
    {
        var csv = GameHost.Add<CsvManager>();
        // Item rows are loaded before the restore, which has to tell known ids such as 1100 from
        // unknown ones such as 999.
        csv.LoadCsv<ItemMaster>("item", true);
        var bag = GameHost.Add<ItemManager>();
        int[]? redrawn = null;
        // Keeps the array the event hands out, so the test can check that listeners receive the
        // bag's own array and not a copy.
        bag.UpdateBagEvent += ids => redrawn = ids;
        var sm = GameHost.Add<SaveManager>();
        WriteSave("{\"itemList\":" + stored + "}");

        sm.Load(0, 0);
        // Load only starts the restore; two frames let it finish, after which LoadingCo is null
        // again.
        _t.Step(2);

        Assert.Equal(expected, bag.itemIdList);
        Assert.Same(bag.itemIdList, redrawn);
        // Bag and record must not share an array, or picking up an item would alter the saved bag
        // without a save.
        Assert.NotSame(sm.m_data.itemList, bag.itemIdList);
        Assert.Equal(8, sm.m_data.itemList.Length);
        Assert.Null(SaveManager.LoadingCo);
        Assert.Equal(GameManager.GameStateEnum.InTransit, GameManager.Instance.GameState);
    }

    [Fact]
    public void A_second_Load_while_a_restore_runs_is_ignored()
    {
        var sm = GameHost.Add<SaveManager>();
        sm.Load(0, 0);
        // LoadingCo is the mark of a running restore. The second Load must leave this same object
        // in place instead of starting another.
        var first = SaveManager.LoadingCo;
        sm.Load(0, 0);
        Assert.Same(first, SaveManager.LoadingCo);
        _t.Step(2);
        Assert.Null(SaveManager.LoadingCo);
    }

    [Fact]
    public void A_restore_in_a_memory_level_shows_the_clock_and_leaves_it_paused()
    {
        var gui = GameHost.Add<GUIManager>();
        gui.TimeText = new Engine.Core.GameObject("time").AddComponent<Engine.UI.RichTextLabel>();
        gui.timer_bar = new Engine.Core.GameObject("bar").AddComponent<Engine.UI.Image>();
        var clock = GameHost.Add<Orvenai.MemoryTimeManager>();
        _t.Step(); // the clock has started (which sets its time to 0) before the restore
        clock.timer = 30f;
        clock.total_time = 60f;
        var sm = GameHost.Add<SaveManager>();
        sm.Load(0, 0);
        _t.Step(2);
        Assert.Null(SaveManager.LoadingCo);
        // With 30 of 60 on the clock the bar is 427.5 wide and 15 high.
        Assert.Equal((427.5f, 15f), (gui.timer_bar.RectTransform.SizeDelta.X, gui.timer_bar.RectTransform.SizeDelta.Y));
        // Formats the expected text with the current culture, so the decimal sign agrees on any
        // machine.
        Assert.Equal(30f.ToString("F2", System.Globalization.CultureInfo.CurrentCulture), gui.TimeText.Text);
        Assert.True(clock.isPaused);
    }

    private void WriteSave(string json)
    {
        // The folder may not exist yet, since no save has run. Encryption uses the default
        // password, which the tests' SaveManager reads with.
        Directory.CreateDirectory(_t.DataDir);
        File.WriteAllBytes(_t.SavePath, SaveFileCipher.Encrypt(Encoding.UTF8.GetBytes(json), SaveManager.DefaultSavePassword));
    }
}
