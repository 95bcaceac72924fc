/*
 * Checks GUIManager's HUD: tool buttons, skill buttons, time bar and text, soul gourd, cool-downs
 * and the HUD fade. A test gets its manager from GuiHost.Load, puts bare game objects into the
 * fields it needs, calls the manager and reads the result off those objects, the animators or the
 * collected log. Timed effects move only when the test steps the host, so the seconds stepped are
 * part of what is asserted.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

public sealed class GUIManagerHudTests : IDisposable
{
    private readonly GuiHost _t = new();

    [Fact]
    public void A_lantern_shown_again_within_its_closing_second_still_goes_when_the_second_is_over()
    {
        var gui = _t.Load();
        gui.LanternBtn = new GameObject("lantern");
        // The hide waits out a closing time and the later show does not cancel it: shown again at
        // 0.5 s the lantern is active, and at 1.1 s the first call's hide still takes it away.
        gui.SetToolLantern(false, false);
        _t.StepSeconds(0.5f);
        gui.SetToolLantern(true, false);
        Assert.True(gui.LanternBtn.ActiveSelf);
        _t.StepSeconds(0.6f);
        Assert.False(gui.LanternBtn.ActiveSelf);
    }

    // The shipped HUD's chapter buttons: the talisman's click plays whether or not the skill could fire, the
    // lock's only when the lock fired (here it cannot: no skill earned, no hero).
    [Fact]
    public void The_talisman_button_clicks_always_and_the_lock_button_only_when_the_lock_fired()
    {
        var gui = _t.Load();
        new GameObject("skills").AddComponent<SkillManager>();
        gui.SetDLCFuSkill(true, false);
        gui.SetDLCLockSkill(true, false);
        _t.Step();
        var fu = gui.DLCFu!.GetComponent<Engine.Animation.Animator>()!;
        var lockButton = gui.DLCLock!.GetComponent<Engine.Animation.Animator>()!;
        gui.ClickFuSkill();
        gui.ClickLockSkill();
        // No frame is stepped between the clicks and these reads, so a click has to switch the
        // animator's state at once.
        Assert.True(fu.GetCurrentStateInfo(0).IsName("click"));
        Assert.True(lockButton.GetCurrentStateInfo(0).IsName("default"));
    }

    [Fact]
    public void Hiding_the_pipa_hides_its_divider()
    {
        var gui = _t.Load();
        gui.PipaSkill = new GameObject("pipa");
        gui.separator = new GameObject("divider");
        gui.SetToolPipa(false, true);
        Assert.Equal((false, false), (gui.PipaSkill.ActiveSelf, gui.separator.ActiveSelf));
    }

    [Theory]
    [InlineData(30f, 60f, 427.5f)]
    [InlineData(60f, 60f, 855f)]
    [InlineData(10f, 0f, 0f)] // a total that is not positive shows an empty bar, with one log line
    public void The_time_bar_is_the_elapsed_share_of_its_full_width(float t, float total, float width)
    {
        var gui = _t.Load();
        gui.timer_bar = new GameObject("bar").AddComponent<Image>();
        gui.SetTimeBar(t, total);
        Assert.Equal(new Vector2(width, 15f), gui.timer_bar.RectTransform.SizeDelta);
        Assert.Equal(total > 0f ? 0 : 1, _t.Logs.Count(l => l.Text.Contains("Time bar")));
    }

    [Theory]
    [InlineData("en-US", 7.5f, "7.50")]
    [InlineData("de-DE", 7.5f, "7,50")]
    [InlineData("en-US", 0f, "0.00")]
    [InlineData("en-US", 12.345f, "12.35")]
    public void The_time_text_has_two_decimals_in_the_players_decimal_mark(string culture, float t, string shown)
    {
        var gui = _t.Load();
        gui.TimeText = new GameObject("time").AddComponent<RichTextLabel>();
        var before = CultureInfo.CurrentCulture;
        // Only the call under test runs in the foreign culture; the finally block puts the old one
        // back even when the call throws, so later code on this thread formats as before.
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            gui.SetTimeText(t);
        }
        finally { CultureInfo.CurrentCulture = before; }
        Assert.Equal(shown, gui.TimeText.Text);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_gourd_is_full_only_at_five_souls_and_resets_to_none(int souls, bool full)
    {
        var gui = _t.Load();
        var ds = DialogueSystem.Current;
        ds.AddDatabase(ds.LoadDatabase("Dialogue/Base")!);
        var vars = ds.Variables;
        vars.Set(GUIManager.SoulCollectVariable, souls);
        // Full means exactly five: six souls read as not full, just as four do. The reset then
        // writes 0 whatever the count was.
        Assert.Equal(full, gui.CheckSoulHulu());
        gui.ResetSoulHuluCount();
        Assert.Equal(0, vars.GetInt(GUIManager.SoulCollectVariable));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_cool_down_that_is_not_positive_leaves_the_speed_and_logs(float time)
    {
        var gui = _t.Load();
        gui.PipaSkill = new GameObject("pipa");
        var animator = gui.PipaSkill.AddComponent<Engine.Animation.Animator>();
        gui.DLCLock = new GameObject("lock");
        var lockAnimator = gui.DLCLock.AddComponent<Engine.Animation.Animator>();
        gui.PipaCD(time);
        gui.LockSkillCD(time);
        // Both animators keep their starting speed of 1, and the two refused calls log one line
        // each, hence the count of 2.
        Assert.Equal((1f, 1f), (animator.Speed, lockAnimator.Speed));
        Assert.Equal(2, _t.Logs.Count(l => l.Text.Contains("cool-down")));
    }

    [Fact]
    public void The_HUD_fades_out_over_the_prompt_time_and_then_goes()
    {
        var gui = _t.Load();
        gui.SetHUDActive(true);
        // The fade works on the HUD's own canvas group, so one is added only if the scene's HUD
        // has none.
        var group = gui.HUD!.GetComponent<CanvasGroup>() ?? gui.HUD.AddComponent<CanvasGroup>();
        gui.StartCoroutine(gui.HideHUDCoroutine());
        _t.StepSeconds(0.1f);
        Assert.True(gui.HUD.ActiveSelf);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // At 0.1 s the alpha is strictly between 0 and 1; by 0.3 s in total the fade has ended and
        // the HUD object is switched off too.
        _t.StepSeconds(0.2f);
        Assert.Equal((false, 0f), (gui.HUD.ActiveSelf, group.Alpha));
    }

    public void Dispose() => _t.Dispose();
}
