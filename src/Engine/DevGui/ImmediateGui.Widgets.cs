/*
 * Lays out areas, scroll views and text labels on top of ImGui. Areas and views are told apart by
 * running counters, so each begin call needs its matching end and the order of calls decides which
 * name a window gets. A label is turned into styled runs, walked once to measure its box and again
 * to draw it, and then reserves that box in the layout. The run list and the UTF-8 buffer are
 * shared by successive labels, so a label must be finished before the next begins.
 */
using System.Numerics;
using System.Text;
using Engine.Maths;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using ImGuiNET;

namespace Engine.DevGui;

public sealed unsafe partial class ImmediateGui
{
    private const ImGuiWindowFlags AreaFlags = ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoSavedSettings
        | ImGuiWindowFlags.NoBackground | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoBringToFrontOnFocus | ImGuiWindowFlags.NoNav;

    /// <summary>
    /// ImGui keeps window state by name, so these are built once and reused by index; index 16
    /// wraps round to name 0.
    /// </summary>
    private static readonly string[] AreaNames = MakeNames("##area", 16);
    private static readonly string[] ViewNames = MakeNames("##view", 16);

    private readonly TextLayout _runs = new();
    private readonly RichTextParser _parser = new();
    private byte[] _utf8 = new byte[1024];
    private int _areaIndex, _viewIndex;
    private readonly Dictionary<int, Vector2> _viewScroll = [];

    private static string[] MakeNames(string prefix, int n)
    {
        var names = new string[n];
        for (int i = 0; i < n; i++) names[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>Starts an area at a rectangle of the window (origin top left); widgets inside are placed from its corner.</summary>
    public void BeginArea(Rect rect)
    {
        ImGui.SetNextWindowPos(rect.Min);
        ImGui.SetNextWindowSize(rect.Size);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Vector2.Zero);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowBorderSize, 0f);
        ImGui.Begin(AreaNames[_areaIndex++ % AreaNames.Length], AreaFlags);
        // Begin has already read both pushed values, so popping here keeps them off the widgets
        // inside; the count must match the pushes.
        ImGui.PopStyleVar(2);
        _areas.Add(rect);
        _viewIndex = 0;
    }

    public void EndArea() => ImGui.End();

    /// <summary>
    /// Starts a scroll view of a size at <paramref name="scroll"/> and returns its position after this frame's
    /// wheel and drags, so the caller keeps it between passes. Scrolls by wheel and by dragging its bars.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 scroll, Vector2 size)
    {
        // BeginArea has already advanced the area index, so view 2 of area 0 gets 1 * 16 + 2 = 18.
        // Ids stay distinct while an area has at most 16 views.
        int id = _areaIndex * 16 + _viewIndex;
        ImGui.BeginChild(ViewNames[_viewIndex++ % ViewNames.Length], size, false, ImGuiWindowFlags.HorizontalScrollbar | ImGuiWindowFlags.NoBackground);
        // A position the caller changed since the last pass wins over the view's own.
        if (!_viewScroll.TryGetValue(id, out var last) || last != scroll)
        {
            ImGui.SetScrollX(scroll.X);
            ImGui.SetScrollY(scroll.Y);
        }
        var now = new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY());
        // ImGui applies a set scroll only at the window's next begin, so after a caller's change
        // the value read above is still the old one. With (0, 0) stored and (0, 50) passed in, (0,
        // 50) is returned and stored; the next pass finds them equal and takes ImGui's position
        // again.
        if (_viewScroll.TryGetValue(id, out last) && last == scroll) scroll = now;
        _viewScroll[id] = scroll;
        return scroll;
    }

    public void EndScrollView() => ImGui.EndChild();

    /// <summary>A label of text; with rich text on, "&lt;color=…&gt;" runs are drawn in their colours. Lines are not wrapped.</summary>
    public void Label(string text, GuiStyle style)
    {
        _runs.Clear();
        var baseStyle = new TextStyle(FontLibrary.Of(_host).Default!, style.FontSize, style.TextColor);
        if (style.RichText) _parser.Parse(text, baseStyle, _runs, SpriteGlyphAtlas.Of(_host));
        else _runs.Append(text, baseStyle);
        // Rounded up to whole pixels: size 16 gives 19.2, so 20.
        float size = style.FontSize, lineHeight = MathF.Ceiling(size * 1.2f);
        var origin = ImGui.GetCursorScreenPos();
        // Measured before drawing because the background needs the box and must enter the draw
        // list before the text to lie behind it.
        var extent = Measure(size, lineHeight);
        var draw = ImGui.GetWindowDrawList();
        if (style.Background is { } bg)
        {
            var (r, g, b, a) = (BackgroundColor * new Color(1f, 1f, 1f, 1f)).ToBytes();
            draw.AddImage(TextureIdOf(bg), origin, origin + new Vector2(MathF.Max(extent.X, ImGui.GetContentRegionAvail().X), extent.Y),
                Vector2.Zero, Vector2.One, Pack(r, g, b, a));
        }
        Draw(draw, origin, size, lineHeight);
        // Draw list calls do not move the layout cursor; this reserves the box so the next widget
        // lands below.
        ImGui.Dummy(extent);
    }

    /// <summary>
    /// Red goes in the lowest byte, so opaque red becomes 0xFF0000FF.
    /// </summary>
    private static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    // Walks the runs line by line: measure gives the box, draw puts each run in its colour.
    private Vector2 Measure(float size, float lineHeight) => Walk(null, Vector2.Zero, size, lineHeight);

    private void Draw(ImDrawListPtr draw, Vector2 origin, float size, float lineHeight) => Walk(draw.NativePtr, origin, size, lineHeight);

    /// <summary>
    /// A null draw list only measures. x carries over from run to run, so a colour change continues
    /// the same line; a newline resets it. Empty text still counts as one line high.
    /// </summary>
    private Vector2 Walk(ImDrawList* draw, Vector2 origin, float size, float lineHeight)
    {
        var text = _runs.Text;
        float x = 0f, width = 0f;
        int lines = 1;
        foreach (ref readonly var run in _runs.Runs)
        {
            // Sprite runs are neither drawn nor given any width.
            if (run.Sprite is not null) continue;
            var span = text.Slice(run.Start, run.Length);
            var (r, g, b, a) = run.Style.Color.ToBytes();
            uint col = Pack(r, g, b, a);
            while (!span.IsEmpty)
            {
                int nl = span.IndexOf('\n');
                var piece = nl < 0 ? span : span[..nl];
                x += Piece(draw, piece, origin + new Vector2(x, (lines - 1) * lineHeight), size, col);
                width = MathF.Max(width, x);
                if (nl < 0) break;
                lines++;
                x = 0f;
                span = span[(nl + 1)..];
            }
        }
        return new Vector2(width, lines * lineHeight);
    }

    private float Piece(ImDrawList* draw, ReadOnlySpan<char> piece, Vector2 at, float size, uint col)
    {
        if (piece.IsEmpty) return 0f;
        int needed = Encoding.UTF8.GetMaxByteCount(piece.Length);
        // Sized for the worst case so encoding cannot overflow: 400 characters may need 1203
        // bytes, which grows the buffer to 2406.
        if (_utf8.Length < needed) _utf8 = new byte[needed * 2];
        int n = Encoding.UTF8.GetBytes(piece, _utf8);
        fixed (byte* p = _utf8)
        {
            Vector2 extent;
            // The end pointer marks the length, so the bytes need no terminating zero; a wrap
            // width of 0 turns wrapping off.
            ImGuiNative.ImFont_CalcTextSizeA(&extent, _font.NativePtr, size, float.MaxValue, 0f, p, p + n, null);
            if (draw != null) ImGuiNative.ImDrawList_AddText_FontPtr(draw, _font.NativePtr, size, at, col, p, p + n, 0f, null);
            return extent.X;
        }
    }
}
