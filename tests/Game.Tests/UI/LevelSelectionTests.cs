/*
 * Checks the level selection: LevelTable.Apply, which writes a chosen level's progress into
 * GameData, and the panel that leads to it. The table tests work on a fresh GameData; the panel
 * tests build a LevelElementController, choose an entry and confirm with CheckPlayerChoice. A
 * confirmed choice marks the panel done and resets bag and checkpoints, so these tests plant
 * values beforehand and see whether they survive.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using LevelSelection;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

public sealed class LevelSelectionTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Scene, the entry's checkpoint, and a reader for the field that scene should write.
    /// </summary>
    public static TheoryData<string, int, Func<GameData, int>> Checkpoints => new()
    {
        { "8-交界", 2, d => d.level_ckpt.dozir_home_ckpt },
        { "30-黄泉复活", 3, d => d.level_ckpt.ghost_market_ckpt },
        { "39-结局表演", 1, d => d.level_ckpt.ending_market_ckpt },
        { "15-记忆关卡-劝说阿绣", 5, d => d.m_story.m1_ckpt + 10 }, // a memory level writes 0 whatever the entry says
    };

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void Each_level_writes_its_own_checkpoint_and_zeroes_the_rest(string scene, int c, Func<GameData, int> read)
    {
        var d = new GameData();
        // Leftovers from an earlier game, planted so that a field nobody clears shows up.
        d.level_ckpt.campfire_ckpt = 4;
        d.m_story.m1_ckpt = 7;
        d.level_ckpt.ResetData();
        LevelTable.Apply(scene, c, d);
        // The reader adds 10 for the memory level, so a written 0 reads as 10; the planted 7 would
        // read as 17 and the entry's 5 as 15.
        Assert.Equal(scene.StartsWith("15-", StringComparison.Ordinal) ? 10 : c, read(d));
        Assert.Equal(0, d.level_ckpt.campfire_ckpt);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void The_battle_preparation_sets_the_four_items_by_checkpoint(int c, bool yuPei, bool others)
    {
        var d = new GameData();
        // Starts as true, so checkpoints 0 and 1 have to clear the item and not merely leave it
        // alone.
        d.m_story.ziXueSan = true;
        LevelTable.Apply("35-当前5-战前准备", c, d);
        Assert.Equal(c, d.level_ckpt.prepare_for_battle_ckpt);
        Assert.Equal((yuPei, others, others, others), (d.m_story.yuPei, d.m_story.ziXueSan, d.m_story.baoPoFu, d.m_story.dingShenFu));
    }

    private LevelElementController Panel(params (string Scene, int Ckpt)[] entries)
    {
        var go = new GameObject("LevelSelect");
        // The object stays off until scenes, list, template and chapter are in place; it is then
        // switched on and stepped once, so the panel builds its entries from complete data.
        go.SetActive(false);
        var panel = go.AddComponent<LevelElementController>();
        panel.sceneNames.AddRange(GameHost.BuildScenes);
        panel.listContainer = new GameObject("List").Transform;
        var template = new GameObject("Entry");
        template.SetActive(false);
        panel.levelNamePrefab = template.AddComponent<LevelElement>();
        panel.levelNamePrefab.UIText = template.AddComponent<RichTextLabel>();
        var chapter = new ChapterElement { name_en = "ChapterTitle" };
        foreach (var (scene, ckpt) in entries) chapter.levelDatas.Add(new LevelElementData { levelName = scene, ckpt = ckpt });
        panel.chapters.Add(chapter);
        panel.right = new GameObject("Right").AddComponent<Button>();
        go.SetActive(true);
        _t.Step();
        return panel;
    }

    private LevelElement Entry(LevelElementController panel, int i) => panel.listContainer!.GetChild(i).GameObject.GetComponent<LevelElement>()!;

    [Fact]
    public void An_entry_without_a_caption_key_shows_its_scene_and_checkpoint_and_one_chapter_keeps_right_usable()
    {
        var panel = Panel((GameHost.LevelScene, 2));
        // Without a caption key the text is the scene name, an underscore and the checkpoint, here
        // 2.
        Assert.Equal("Level-A_2", Entry(panel, 0).UIText!.Text);
        Assert.True(panel.right!.Interactable);
        panel.Right();
        Assert.Equal(1, panel.listContainer!.ChildCount);
    }

    [Fact]
    public void A_scene_the_table_does_not_hold_is_refused_and_changes_nothing()
    {
        var bag = GameHost.Add<ItemManager>();
        var panel = Panel((GameHost.LevelScene, 2));
        bag.itemIdList[0] = 5; // after the game's start, which empties the bag
        SaveManager.saveData.level_ckpt.garden_ckpt = 3;
        Entry(panel, 0).Choose();
        // The refusal happens at the confirmation: done stays false, and the planted item 5 and
        // checkpoint 3 are untouched.
        panel.CheckPlayerChoice();

        Assert.False(panel.done);
        Assert.Equal(5, bag.itemIdList[0]);
        Assert.Equal(3, SaveManager.saveData.level_ckpt.garden_ckpt);
        Assert.Contains(_t.Logs, l => l.Text.Contains("is not a level the selection can start"));
    }

    [Fact]
    public void A_choice_applies_once_however_often_Yes_comes()
    {
        var bag = GameHost.Add<ItemManager>();
        var panel = Panel(("三生石", 0));
        bag.itemIdList[0] = 5;
        Entry(panel, 0).Choose();
        Assert.Same(Entry(panel, 0), panel.playerChoice);
        SaveManager.saveData.level_ckpt.garden_ckpt = 3;
        panel.CheckPlayerChoice();
        Assert.True(panel.done);
        // Confirming has emptied the bag, where -1 replaces the planted 5, and cleared the
        // checkpoint to 0.
        Assert.Equal(-1, bag.itemIdList[0]);
        Assert.Equal(0, SaveManager.saveData.level_ckpt.garden_ckpt);
        // Planted again after the first confirmation: a second application would bring it back to
        // 0, so the surviving 3 shows that done blocks it.
        SaveManager.saveData.level_ckpt.garden_ckpt = 3;
        panel.CheckPlayerChoice();
        Assert.Equal(3, SaveManager.saveData.level_ckpt.garden_ckpt);
    }
}
