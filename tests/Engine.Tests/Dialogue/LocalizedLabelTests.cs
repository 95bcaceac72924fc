/*
 * Checks how a LocalizedLabel fills the text component on its own object from the UIText.json
 * table that Make writes for the host. Setting DialogueSystem.Language refreshes enabled labels by
 * itself, while a FieldName set from code shows only after UpdateText or a later refresh. The
 * label writes both the text and the language code to its target.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Dialogue;

public class LocalizedLabelTests
{
    /// <summary>
    /// The base call must come first: it puts the looked-up text in place, and only then is there
    /// something to turn into capitals.
    /// </summary>
    private sealed class Shouting : LocalizedLabel
    {
        public override void UpdateText()
        {
            base.UpdateText();
            if (GetComponent<TextGraphic>() is { } ui) ui.Text = ui.Text.ToUpperInvariant();
        }
    }

    private static TestHost Make() => new(d => TestHost.WriteFile(d, "Dialogue/UIText.json",
        """{"Loading": {"cn": "载入中", "tcn": "載入中", "en": "Loading", "jp": "読み込み中"}}"""));

    [Fact]
    public void A_label_shows_its_key_in_the_language_follows_each_change_while_enabled_and_catches_up_when_enabled_again()
    {
        using var t = Make();
        var dialogue = DialogueSystem.Of(t.Host);
        dialogue.Language = "cn";
        var ui = new GameObject("ui").AddComponent<RichTextLabel>();
        var world = new GameObject("world").AddComponent<TextLabel>();
        foreach (var go in new[] { ui.GameObject, world.GameObject }) go.AddComponent<LocalizedLabel>().FieldName = "Loading";
        // The key is set after the label woke: it shows from the next refresh, as a label made from scene data does at once.
        ui.GetComponent<LocalizedLabel>()!.UpdateText();
        world.GetComponent<LocalizedLabel>()!.UpdateText();
        Assert.Equal(("载入中", "cn", "载入中", "cn"), (ui.Text, ui.Language, world.Text, world.Language));

        dialogue.Language = "jp";
        Assert.Equal(("読み込み中", "jp"), (ui.Text, ui.Language));
        Assert.Equal("読み込み中", world.Text);

        // A disabled label misses the change and keeps its Japanese text while the other follows.
        // Enabling it again is enough to bring text and language up to date, with no UpdateText
        // call.
        ui.GetComponent<LocalizedLabel>()!.Enabled = false;
        dialogue.Language = "tcn";
        Assert.Equal("読み込み中", ui.Text);
        Assert.Equal("載入中", world.Text);
        ui.GetComponent<LocalizedLabel>()!.Enabled = true;
        Assert.Equal(("載入中", "tcn"), (ui.Text, ui.Language));
    }

    [Fact]
    public void A_derived_label_rewrites_the_text_in_its_hook_and_an_unknown_key_shows_the_key()
    {
        using var t = Make();
        var dialogue = DialogueSystem.Of(t.Host);
        dialogue.Language = "en";
        var ui = new GameObject("ui").AddComponent<RichTextLabel>();
        var shout = ui.GameObject.AddComponent<Shouting>();
        shout.FieldName = "Loading";
        shout.UpdateText();
        Assert.Equal("LOADING", ui.Text);

        var missing = new GameObject("missing").AddComponent<RichTextLabel>();
        var label = missing.GameObject.AddComponent<LocalizedLabel>();
        // A key missing from the table is shown as it stands and named in the log, so the gap is
        // visible on screen.
        label.FieldName = "NoSuchKey";
        label.UpdateText();
        Assert.Equal("NoSuchKey", missing.Text);
        Assert.Contains(t.Logs, m => m.Text.Contains("NoSuchKey"));
    }
}
