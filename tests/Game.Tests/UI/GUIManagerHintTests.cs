/*
 * Checks the hint line at the bottom of the screen: that it lets clicks through, that a newer hint
 * takes over the fade, which sounds it posts and how the found-item text is worded. The click test
 * runs in a shipped level, because what lies under the pointer depends on the real layout; the
 * others use the lighter interface host.
 */
using Engine.Audio;
using Engine.UI;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

public sealed class GUIManagerHintTests : IDisposable
{
    private readonly GuiHost _t = new();

    [Fact]
    public void A_hint_shown_or_faded_takes_no_click_or_tap_at_the_bottom_centre()
    {
        using var c = new Support.ContentHost(Game.GameTypes.Register);
        Assert.True(c.Host.Scenes.LoadScene("8-交界"));
        c.Host.StepSeconds(3f);
        var gui = GUIManager.Instance!;
        var at = Playthrough.Hands.CentreOf(gui.HintText!.GameObject.GetComponent<RectTransform>()!);
        var hits = new List<RaycastResult>();
        // The first pass tests the hint before it is set, the second while it is showing.
        foreach (var shown in new[] { false, true })
        {
            if (shown) gui.SetHint("a hint", 4f, false);
            c.Host.StepFrames(2);
            EventSystem.Current!.RaycastAll(at, hits);
            Assert.DoesNotContain(hits, h => h.GameObject is { } o && o.Transform.IsChildOf(gui.HintBg!.Transform));
        }
    }

    [Fact]
    public void A_second_hint_replaces_the_first_at_full_opacity_and_restarts_the_fade()
    {
        var gui = _t.Load();
        var group = gui.HintBg!.GetComponent<CanvasGroup>()!;
        // The recording sink goes in before the first hint so that every sound posted from here on
        // is counted.
        var sink = new RecordingAudioSink();
        AudioSystem.Current.Sink = sink;

        gui.SetHint("first", 1f, false);
        _t.StepSeconds(0.6f);
        gui.SetHint("second", 4f, false);
        Assert.Equal("second", gui.HintText!.Text);
        Assert.True(group.Alpha > 0.99f);

        // The first fade would have reached 0 by now; only the new 4 s fade runs.
        _t.StepSeconds(1f);
        Assert.True(group.Alpha > 0.8f, $"alpha {group.Alpha}");
        // 1 + 3.2 = 4.2 s have passed since the second hint, just beyond its 4 s fade.
        _t.StepSeconds(3.2f);
        Assert.Equal(0f, group.Alpha);

        // The sound flag does not gate the hint sound; the item form plays none.
        gui.SetHint("with item", 1f, 7);
        Assert.True(gui.ItemHint!.ActiveSelf);
        // The two text hints posted one sound each although both passed false; the item hint added
        // none.
        Assert.Equal(2, sink.OfKind(AudioCallKind.Post).FindAll(c => c.Name == "UI_Other_hint").Count);
    }

    [Theory]
    [InlineData("cn", "获得【钥匙】。")]
    [InlineData("tcn", "獲得【鑰匙】。")]
    [InlineData("jp", "獲得【鍵】。")]
    [InlineData("en", "Found <Key>.")]
    [InlineData("fr", "Found <Key>.")]
    [InlineData(null, "Found <Key>.")]
    public void The_found_item_text_follows_the_language_and_falls_back_to_English(string? code, string expected)
    {
        var gui = _t.Load();
        // The language is read when the hint is set, so it has to be chosen first. A null or
        // unlisted code takes the English name and sentence.
        _t.Gm.lanCode = code;
        var key = new ItemMaster { item_id = 3, name_cn = "钥匙", name_tcn = "鑰匙", name_jp = "鍵", name_en = "Key" };

        gui.SetGetItemHint(key, 4f);

        Assert.Equal(expected, gui.HintText!.Text);
        Assert.True(gui.ItemHint!.ActiveSelf);
    }

    public void Dispose() => _t.Dispose();
}
