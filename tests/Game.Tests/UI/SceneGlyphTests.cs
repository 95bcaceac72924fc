using Engine.Content;
using Engine.Core;
using Engine.Dialogue;
using Engine.Platform;
using Engine.Text;
using Game.Tests.Support;
using MasterData;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>
/// As a level loads, the glyphs of what it can show in the chosen language are rasterised: its signs, its
/// bubbles' lines and the lines and choices of the conversations it starts; so nothing of them is left for the
/// frame that first shows them, and a text nobody foresaw costs a frame at most its glyph budget.
/// </summary>
public sealed class SceneGlyphTests
{
    [Theory]
    [InlineData("English", "en")]
    [InlineData("日本語", "jp")]
    public void A_level_loads_with_the_glyphs_of_its_signs_bubbles_and_conversations_ready(string language, string code)
    {
        using var content = new ContentHost(Game.GameTypes.Register);
        var host = content.Host;
        PlayerPrefs.SetString("GameLanguage", language);
        Assert.True(host.Scenes.LoadScene(Playthrough.Playthrough.FirstLevel));
        host.StepFrames(3);
        var warmer = GlyphWarmer.Of(host);
        Assert.Equal(GameManager.FrameGlyphBudget, warmer.FrameGlyphBudget);
        int done = warmer.Rasterized;
        Assert.True(done > 0);

        var ds = DialogueSystem.Current;
        Assert.Equal(code, ds.Language);
        var bubble = Resources.LoadTemplate(DialogueBox.TemplatePath)!.GetComponent<DialogueBox>()!.DialogueText!;
        foreach (var line in CsvManager.Instance!.GetList<BubbleDialogueMaster>(row => row.key is "demo_still" or "demo_greeting"))
            bubble.WarmGlyphs(DialogueZone.LineText(line), code);
        var view = GameObject.FindObjectsByType<StandardDialogueUI>(includeInactive: true).First();
        foreach (var entry in ds.Databases.Select(d => d.ByTitle.GetValueOrDefault("交界/道士")).First(c => c is not null)!.Entries.Values)
            if (!entry.IsResponse) view.LineText!.WarmGlyphs(ds.LineText(entry), code);
        foreach (var sign in new[] { "TalkSign", "TaoistSign", "DoorSign" })
        {
            var label = GameObject.Find(sign)!.GetComponent<Engine.Rendering.TextLabel>()!;
            label.WarmGlyphs(label.Text);
        }
        Assert.Equal(done, warmer.Rasterized); // nothing was left to do
    }
}
