using Engine.Rendering;
using Engine.StateGraphs;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Puts the text of the key <see cref="t"/> on the plain text in <see cref="UIText"/> and on the rich label in
/// <see cref="tText"/>; the rich label's glyph tags then follow the input device.
/// </summary>
public class SetUITextWithTextTable : StateGraphAction
{
    public int UIText = GraphSlot.None;
    public int tText = GraphSlot.None;
    public string t = "";

    public override void OnEnter()
    {
        string text = ActionTexts.Of(t);
        if (GraphSlot.Object(this, UIText) is { } plain)
        {
            // A plain text is an interface text or a caption in the world.
            if (plain.GetComponent<TextGraphic>() is { } ui) ui.Text = text;
            else if (plain.GetComponent<TextLabel>() is { } caption) caption.Text = text;
        }
        if (GraphSlot.Object(this, tText) is { } rich)
        {
            if (rich.GetComponent<RichTextLabel>() is { } label) label.Text = text;
            var glyphs = rich.GetComponent<OnMouseChangeSpriteGlyph>() ?? rich.AddComponent<OnMouseChangeSpriteGlyph>();
            glyphs.text = rich.GetComponentInChildren<RichTextLabel>();
            glyphs.originalString = text;
            glyphs.UpdateText();
        }
        Finish();
    }
}
