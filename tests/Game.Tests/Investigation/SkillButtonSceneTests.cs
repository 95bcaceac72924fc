/*
 * Checks that the skill buttons shown after a scene change come from the save record and from the
 * kind of scene entered. Enter loads a scene and builds a new HUD and skill manager over the same
 * record, so only the record carries anything from one scene to the next. The test moves from a
 * level scene to a chapter scene and back.
 */
using Engine.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

/// <summary>The skill buttons follow the save record at each scene start, by the scene's chapter.</summary>
public sealed class SkillButtonSceneTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly GameData _record = new();

    public void Dispose() => _t.Dispose();

    // What a level holds: the HUD's five buttons and a skill manager over the one save record.
    private (GUIManager Gui, SkillManager Skills) Enter(string scene)
    {
        _t.LoadScene(scene);
        var gui = GameHost.Add<GUIManager>();
        (gui.PipaSkill, gui.FireBtn, gui.AxeBtn, gui.DLCFu, gui.DLCLock) =
            (new GameObject("Pipa"), new GameObject("Fire"), new GameObject("Axe"), new GameObject("Fu"), new GameObject("Lock"));
        var skills = GameHost.Add<SkillManager>();
        // The record must be set before UpdateSkillBtn, which chooses the buttons from it.
        skills.GameData = _record;
        skills.UpdateSkillBtn();
        return (gui, skills);
    }

    [Fact]
    public void A_chapter_scene_then_a_base_scene_shows_each_chapter_s_saved_buttons()
    {
        var (_, first) = Enter(GameHost.LevelScene);
        first.EnableFire();
        first.EnablePipa(false);
        first.EnableFuSkill();

        var (chapterGui, chapter) = Enter(GameHost.ChapterScene);
        // The fire and pipa saved in the level scene stay hidden here; only the element skill
        // shows, though it too was enabled in the level scene.
        Assert.Equal((false, false, false, true, false),
            (chapterGui.PipaSkill!.ActiveSelf, chapterGui.FireBtn!.ActiveSelf, chapterGui.AxeBtn!.ActiveSelf, chapterGui.DLCFu!.ActiveSelf, chapterGui.DLCLock!.ActiveSelf));
        Assert.False(chapter.CanPipa);

        var (baseGui, back) = Enter(GameHost.LevelScene);
        Assert.Equal((true, true, false, false, false),
            (baseGui.PipaSkill!.ActiveSelf, baseGui.FireBtn!.ActiveSelf, baseGui.AxeBtn!.ActiveSelf, baseGui.DLCFu!.ActiveSelf, baseGui.DLCLock!.ActiveSelf));
        Assert.True(back.CanPipa);

        back.DisablePipa();
        Assert.False(baseGui.PipaSkill.ActiveSelf);
        Assert.True(_record.m_skill.m_pipa, "Disabling the pipa keeps it owned.");
        // Unlike the pipa, whose saved flag outlives disabling, this clears the saved flag itself.
        back.DisableFuSkill();
        Assert.False(_record.liu_skill.dlc_fu);
    }
}
