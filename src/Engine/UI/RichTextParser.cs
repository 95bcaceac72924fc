/*
 * Scans the text once from left to right and cuts it into runs at each tag it recognises. Parse
 * hands each bracketed piece to Apply, which updates the open colours, sizes and bold/italic
 * depths, then Emit appends the text before the tag to the layout. Flags later answers for a run
 * of the latest Parse. It looks runs up by index, so the layout must hold none when Parse starts.
 */
using System.Globalization;
using Engine.Maths;
using Engine.Text;

namespace Engine.UI;

/// <summary>Turns tagged text into layout runs, remembering bold and italic per run. Reuses its buffers.</summary>
internal sealed class RichTextParser
{
    private readonly List<(bool Bold, bool Italic)> _flags = [];
    private readonly List<Color> _colors = [];
    private readonly List<float> _sizes = [];

    /// <summary>
    /// The cast turns a negative index into a huge one (-1 becomes 4294967295), so one comparison
    /// rejects both ends of the range.
    /// </summary>
    public (bool Bold, bool Italic) Flags(int run) => (uint)run < (uint)_flags.Count ? _flags[run] : (false, false);

    public void Parse(ReadOnlySpan<char> text, TextStyle baseStyle, TextLayout layout, SpriteGlyphAtlas atlas)
    {
        _flags.Clear();
        _colors.Clear();
        _sizes.Clear();
        int bold = 0, italic = 0;
        var span = text;
        int textStart = 0, i = 0;
        while (i < span.Length)
        {
            // The index is relative to i: for "<b>" it is 2, which gives a tag of length 1. A '<'
            // that is never closed yields -1 and stays text.
            int close = span[i] == '<' ? span[i..].IndexOf('>') : -1;
            if (close < 0)
            {
                i++;
                continue;
            }
            var tag = span.Slice(i + 1, close - 1);
            // Style and flags are taken before Apply changes them, because the text still waiting
            // in front of the tag belongs to the old state.
            var style = Current(baseStyle);
            var flags = (bold > 0, italic > 0);
            if (!Apply(tag, ref bold, ref italic, baseStyle, out var sprite, out bool lineBreak, atlas))
            {
                // Moving one character, not past the '>', lets a later '<' inside the rejected
                // piece be tried: "<x<b>" keeps "<x" as text and still turns bold on.
                i++;
                continue; // not a tag we know: its text stays in the run
            }
            Emit(layout, span[textStart..i], style, flags);
            if (lineBreak) Emit(layout, "\n", style, flags);
            if (sprite is not null)
            {
                // A flag entry is added only if the layout gained a run; otherwise later entries
                // would shift against the run indexes.
                int before = layout.Runs.Length;
                layout.AppendSprite(sprite, style with { Color = style.Color });
                if (layout.Runs.Length > before) _flags.Add((false, false));
            }
            i += close + 1;
            textStart = i;
        }
        Emit(layout, span[textStart..], Current(baseStyle), (bold > 0, italic > 0));
    }

    private TextStyle Current(TextStyle s) => s with
    {
        Color = _colors.Count > 0 ? _colors[^1] : s.Color,
        Size = _sizes.Count > 0 ? _sizes[^1] : s.Size,
    };

    private void Emit(TextLayout layout, ReadOnlySpan<char> text, TextStyle style, (bool, bool) flags)
    {
        if (text.IsEmpty) return;
        int before = layout.Runs.Length;
        layout.Append(text, style);
        if (layout.Runs.Length > before) _flags.Add(flags);
    }

    /// <summary>
    /// Returning false leaves all state untouched. Matching is case-sensitive, and a closing tag
    /// with nothing open is consumed without effect.
    /// </summary>
    private bool Apply(ReadOnlySpan<char> tag, ref int bold, ref int italic, TextStyle baseStyle, out Rendering.Sprite? sprite, out bool lineBreak, SpriteGlyphAtlas atlas)
    {
        sprite = null;
        lineBreak = false;
        switch (tag)
        {
            case "b": bold++; return true;
            case "/b": if (bold > 0) bold--; return true;
            case "i": italic++; return true;
            case "/i": if (italic > 0) italic--; return true;
            case "br" or "br/" or "br /": lineBreak = true; return true;
            case "/color": if (_colors.Count > 0) _colors.RemoveAt(_colors.Count - 1); return true;
            case "/size": if (_sizes.Count > 0) _sizes.RemoveAt(_sizes.Count - 1); return true;
        }
        if (tag.StartsWith("color="))
        {
            if (!TryColor(Unquote(tag[6..]), out var c)) return false;
            _colors.Add(c);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var v = Unquote(tag[5..]);
            bool percent = v.EndsWith('%');
            if (!float.TryParse(percent ? v[..^1] : v, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) || n <= 0f || !float.IsFinite(n)) return false;
            // A percentage refers to the base size, not the enclosing tag: with base 20, 150%
            // gives 30 even inside size=40.
            _sizes.Add(percent ? baseStyle.Size * n / 100f : n);
            return true;
        }
        // The prefix is 13 characters and ends in a quote, so the length test makes sure the
        // closing quote is a different one.
        if (tag.StartsWith("sprite name=\"") && tag.EndsWith('"') && tag.Length > 13)
        {
            sprite = atlas.Find(tag[13..^1]);
            return true; // an unknown glyph name draws nothing
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
        => v.Length >= 2 && v[0] == '"' && v[^1] == '"' ? v[1..^1] : v;

    private static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        if (v.Length > 0 && v[0] == '#') return Color.TryParseHex(v.ToString(), out c);
        c = v switch
        {
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "white" => Color.White,
            "black" => Color.Black,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            _ => Color.Clear,
        };
        // Clear marks an unknown name, which leaves the tag visible as text; hex values return
        // earlier.
        return c != Color.Clear;
    }
}
