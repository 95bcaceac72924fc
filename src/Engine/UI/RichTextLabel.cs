using Engine.Core;
using Engine.Maths;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Text with tags: <c>&lt;sprite name="X"&gt;</c> (a glyph of the sprite glyph atlas; an unknown name draws
/// nothing), <c>&lt;color=red&gt;</c> or <c>&lt;color=#RRGGBB[AA]&gt;</c> … <c>&lt;/color&gt;</c>, <c>&lt;b&gt;</c>,
/// <c>&lt;i&gt;</c>, <c>&lt;size=N&gt;</c> (canvas units, or N%) and <c>&lt;br&gt;</c>. Any other tag shows as
/// plain text, so authoring mistakes are visible.
/// </summary>
public sealed class RichTextLabel : TextGraphic
{
    private readonly RichTextParser _parser = new();

    /// <summary>With this off the text is drawn exactly as written, tags and all.</summary>
    [SerializeField] public bool RichText { get => _rich; set { if (_rich == value) return; _rich = value; Invalidate(); } }

    private bool _rich = true;

    private protected override void AppendRuns(TextLayout layout, TextStyle style)
    {
        if (!_rich)
        {
            base.AppendRuns(layout, style);
            return;
        }
        _parser.Parse(TextSpan, style, layout, SpriteGlyphAtlas.Of(EngineHost.Current));
    }

    private protected override (bool Bold, bool Italic) RunFlags(int run) => _rich ? _parser.Flags(run) : (false, false);
}
