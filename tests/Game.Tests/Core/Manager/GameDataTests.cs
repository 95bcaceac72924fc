/*
 * Checks the saved record without running a level: which fields the two resets clear or keep, how
 * the integer store treats its keys, and how plant ids are read. The reset tests start from a
 * fully populated record, so a field that was left alone can be told from one that was cleared.
 */
using Game.Tests.Support;

namespace Game.Tests.Core;

public sealed class GameDataTests
{
    [Fact]
    public void ResetData_starts_a_base_game_and_keeps_the_chapter_and_carry_overs()
    {
        var d = RecordFixture.Populate();
        // These references are taken before the reset, so the later checks can tell an object
        // cleared in place from one that was replaced.
        var ckpt = d.level_ckpt;
        var achievements = d.AchievementList;
        d.ghostMarketQuestTracker.shuShengQuestFinished = true;

        // With false the achievements and the fin flag survive; the call with true further down
        // also clears those two.
        d.ResetData(false);

        Assert.Equal("EMPTY", d.basePlayScene);
        Assert.Same(ckpt, d.level_ckpt);
        // The same checkpoint object, now back to zero: other holders of the reference see the
        // reset as well.
        Assert.Equal(0, ckpt.ending_market_ckpt);
        Assert.Equal(StoryStatus.xiu.Stay, d.m_story.xiu_state);
        Assert.Equal(StoryStatus.mujiang.Chop, d.m_story.mujiang_state);
        Assert.True(d.ghostMarketQuestTracker.shuShengQuestFinished);
        Assert.Equal([1, 2, 3, 4, 5], d.ghostMarketQuestTracker.usedChouMa);
        Assert.Equal(GameData.EmptyBag(), d.itemList);
        Assert.Equal(0, d.INTList.Count);
        Assert.True(d.fin);
        Assert.Equal([1, 19, 7], achievements);
        Assert.Equal(GameHost.ChapterScene, d.liuPlayScene);
        Assert.Equal(101, d.DLCItemList[0]);

        d.ResetData(true);
        Assert.False(d.fin);
        Assert.True(d.clearAlert);
        Assert.Same(achievements, d.AchievementList);
        // The list was emptied in place, so the reference taken at the top sees it too.
        Assert.Empty(achievements);
    }

    [Fact]
    public void ResetLiuData_clears_the_chapter_but_keeps_achievements_and_shared_notebooks()
    {
        var d = RecordFixture.Populate();
        d.ResetLiuData(true);
        Assert.Equal("EMPTY", d.liuPlayScene);
        Assert.False(d.liu_story.credit);
        Assert.Equal(ZuzAdarireStoryStatus.ZuzAdarireBossFight.BeforeStart, d.liu_story.bossFightState);
        Assert.Empty(d.liuClueBookData.knownItemList);
        // The gallery belongs to both games, so its three entries stay while the chapter's own
        // clue book is emptied.
        Assert.Equal(3, d.galleryBookData.knownItemList.Count);
        Assert.Equal([1, 19, 7], d.AchievementList);
        Assert.False(d.fin);
        // The base game's scene is untouched, the mirror of the first test, where the chapter's
        // scene survives a base reset.
        Assert.Equal(GameHost.LevelScene, d.basePlayScene);
    }

    [Fact]
    public void The_integer_store_answers_minus_one_for_absent_keys_and_replaces_in_place()
    {
        var d = new GameData();
        Assert.Equal(-1, d.GetInt("a"));
        d.SetInt("a", 1);
        d.SetInt("b", 2);
        d.SetInt("a", 3);
        // Setting "a" again changes its value from 1 to 3 but adds no second key and keeps the
        // order. Keys are case-sensitive, as the lookup of "A" shows.
        Assert.Equal(["a", "b"], d.INTList._Keys_);
        Assert.Equal(3, d.GetInt("a"));
        Assert.False(d.HasKey("A"));
    }

    [Theory]
    [InlineData(1107)]
    [InlineData(1099)]
    [InlineData(1113)]
    public void Ids_without_a_plant_read_false(int id)
    {
        var p = new PlantCollection
        {
            amaryllis = true, dongMingGrass = true, camellia = true, impatiens = true, tuberose = true, snowLotus = true,
            trumpetFlower = true, orchid = true, crystalOrchid = true, xunCao = true, zhuYu = true, qiangWei = true,
        };
        Assert.True(p.CheckPlantComplete());
        // All the flags are set, so false can only mean that the id matches no plant, and the
        // lookup must answer without throwing.
        Assert.False(p.GetPlantBool(id));
        p.orchid = false;
        Assert.False(p.GetPlantBool(1103));
        // One cleared flag is enough to make the collection incomplete.
        Assert.False(p.CheckPlantComplete());
    }
}
