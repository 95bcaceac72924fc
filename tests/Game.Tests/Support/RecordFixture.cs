/*
 * Writes one fixed set of values across a save record's story, skill, collection, book, motion and
 * item data, then returns the same instance it was given or created. Assigned fields are
 * overwritten on a second call, but the motion samples are appended, so filling one record twice
 * with 50 steps leaves 100 samples.
 */
using System.Numerics;

namespace Game.Tests.Support;

/// <summary>Save records with every field away from its creation value.</summary>
public static class RecordFixture
{
    /// <summary>Fills <paramref name="d"/> (a new record when null) with non-default values; <paramref name="steps"/> motion samples.</summary>
    public static GameData Populate(GameData? d = null, int steps = 50)
    {
        d ??= new GameData();
        d.versionInfo = "1.2.3";
        // The text mixes quotes, a backslash and Chinese characters, which a text format has to
        // escape or encode to keep intact.
        d.baseDialogueVariables = "Variable[\"met\"]=true; \"引号\" \\ end";
        d.liuDialogueVariables = "Variable[\"liu\"]=2";
        d.basePlayScene = GameHost.LevelScene;
        d.liuPlayScene = GameHost.ChapterScene;
        d.lastBasePlayTime = "Mar 05/2025,01:30:00";
        d.lastLiuPlayTime = "Apr 06/2025,11:15:09";
        d.level_ckpt.dozir_home_ckpt = 2;
        d.level_ckpt.ending_market_ckpt = 7;
        d.m_story.xiu_state = StoryStatus.xiu.Stay;
        d.m_story.mujiang_state = StoryStatus.mujiang.Repair;
        d.m_story.m6_ckpt = 4;
        d.m_story.baoPoFu = true;
        d.liu_story.bossFightState = ZuzAdarireStoryStatus.ZuzAdarireBossFight.Surrendered;
        d.liu_story.credit = true;
        d.m_skill.m_fire = true;
        d.liu_skill.dlc_lock = true;
        d.plantCollection.qiangWei = true;
        d.ghostMarketQuestTracker.usedChouMa = [3, 5];
        d.ghostMarketQuestTracker.hairQuestFinished = true;
        foreach (var book in new[] { d.clueBookData, d.galleryBookData, d.affairBookData, d.ghostBookData, d.plantBookData, d.liuClueBookData, d.liuAffairBookData })
        {
            // The new list is a subset of the known one, and each pass builds its own lists, so no
            // two books share an instance.
            book.knownItemList = [1001, 1002, 1003];
            book.newItemList = [1003];
        }
        d.motionData.hasPlayerMotion = true;
        for (int i = 0; i < steps; i++)
        {
            // Thirds and tiny values give floats with no short decimal form: i = 3 gives about
            // (0.3, -0.25, 3e-7), direction -1, speed 3π and hesitate true. The four lists grow
            // together, one entry per step.
            d.motionData.moveHist.Add(new Vector3(i * 0.1f, -1.25f + i / 3f, 1e-7f * i));
            d.motionData.directionHist.Add(i % 2 == 0 ? 1f : -1f);
            d.motionData.speedHist.Add(MathF.PI * i);
            d.motionData.hesitateHist.Add(i % 3 == 0);
        }
        d.itemList = [1, 2, 3, -1, -1, -1, -1, -1];
        d.DLCItemList = [101, -1, -1, -1, -1, -1, -1, -1];
        d.AchievementList = [1, 19, 7];
        d.fin = true;
        d.clearAlert = false;
        d.SetInt("m1ckpt_2_item_0", 3);
        d.SetInt("m1ckpt_2_charges", 4);
        return d;
    }
}
