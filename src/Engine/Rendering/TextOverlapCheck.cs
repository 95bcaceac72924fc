using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Finds text drawn over text in a frame collected with <see cref="RenderFrame.RecordsTexts"/>: two texts
/// overlap where the box of one's glyphs crosses the other's, unless opaque quads (a panel) drawn after the
/// lower text and before the upper one cover the crossing. Positions are window pixels; a text drawn
/// into a camera's buffer is followed to where that buffer lands on the window.
/// </summary>
public static class TextOverlapCheck
{
    // Glyph boxes carry a pixel or two of empty margin; crossings thinner than this are ink touching, not overdrawn.
    private const float Slack = 2f;
    private const float OpaqueAlpha = 0.98f; // a panel a text still shows through, even faintly, covers nothing

    public static List<TextOverlap> Find(RenderFrame frame)
    {
        var found = new List<TextOverlap>();
        var marks = frame.TextMarks;
        if (marks.Count < 2) return found;
        var quads = frame.Quads;
        var passes = frame.Passes;
        var texts = new List<(TextMark Mark, List<Rect> Glyphs, Rect Box)>();
        foreach (var m in marks)
        {
            var glyphs = new List<Rect>();
            for (int i = m.Start; i < m.End; i++)
            {
                var b = Bounds(quads[i]);
                if (quads[i].HasClip && Cross(b, quads[i].Clip) is not { } clipped) continue;
                else if (quads[i].HasClip) b = Cross(b, quads[i].Clip)!.Value;
                if (ToWindow(frame, passes, i, b) is { } r) glyphs.Add(r);
            }
            if (glyphs.Count > 0) texts.Add((m, glyphs, Union(glyphs)));
        }
        for (int a = 0; a < texts.Count; a++)
            for (int b = a + 1; b < texts.Count; b++)
            {
                var (lower, upper) = texts[a].Mark.Start < texts[b].Mark.Start ? (texts[a], texts[b]) : (texts[b], texts[a]);
                if (ReferenceEquals(lower.Mark.Owner, upper.Mark.Owner) || Cross(lower.Box, upper.Box) is null) continue;
                if (FirstUncovered(frame, passes, lower, upper) is { } where) found.Add(new TextOverlap(lower.Mark.Owner, upper.Mark.Owner, where));
            }
        return found;
    }

    /// <summary>A text's owner as a reader finds it: its object's path in the scene.</summary>
    public static string Describe(object owner)
    {
        if (owner is not Component c) return owner.ToString() ?? "";
        var path = c.GameObject.Name;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return $"\"{path}\"";
    }

    private static Rect? FirstUncovered(RenderFrame frame, ReadOnlySpan<RenderPass> passes,
        (TextMark Mark, List<Rect> Glyphs, Rect Box) lower, (TextMark Mark, List<Rect> Glyphs, Rect Box) upper)
    {
        var x = Cross(lower.Box, upper.Box)!.Value;
        return Covered(frame, passes, x, lower.Mark.End, upper.Mark.Start) ? null : x;
    }

    // Covered when every sample of the crossing lies on an opaque pixel of a window quad drawn between the two.
    private static bool Covered(RenderFrame frame, ReadOnlySpan<RenderPass> passes, Rect x, int from, int to)
    {
        for (int sy = 0; sy < 3; sy++)
            for (int sx = 0; sx < 3; sx++)
            {
                var p = new Vector2(x.X + x.Width * (0.1f + 0.4f * sx), x.Y + x.Height * (0.1f + 0.4f * sy));
                bool hit = false;
                for (int i = from; i < to && !hit; i++)
                    hit = IsCover(frame, passes, i) && OpaqueAt(frame, passes, i, p);
                if (!hit) return false;
            }
        return true;
    }

    private static bool IsCover(RenderFrame frame, ReadOnlySpan<RenderPass> passes, int index)
    {
        ref readonly var q = ref frame.Quads[index];
        if (q.IndexCount > 0 || q.Color.A < OpaqueAlpha || q.Texture is null) return false;
        foreach (var pass in passes)
            if (ReferenceEquals(pass.Target, q.Texture)) return false; // a camera's picture brought to the window, not a panel
        return true;
    }

    private static bool OpaqueAt(RenderFrame frame, ReadOnlySpan<RenderPass> passes, int index, Vector2 p)
    {
        ref readonly var q = ref frame.Quads[index];
        var local = Bounds(q);
        if (q.HasClip && Cross(local, q.Clip) is null) return false;
        if (ToWindow(frame, passes, index, local) is not { } b) return false;
        if (q.HasClip && ToWindow(frame, passes, index, q.Clip) is { } clip && !clip.Contains(p)) return false;
        if (!b.Contains(p)) return false;
        var t = q.Texture;
        float u = (p.X - b.X) / b.Width, v = (p.Y - b.Y) / b.Height;
        if (q.FlipU) u = 1f - u;
        if (q.FlipV) v = 1f - v;
        int px = Math.Clamp((int)((q.Uv0.X + (q.Uv2.X - q.Uv0.X) * u) * t.Width), 0, t.Width - 1);
        int py = Math.Clamp((int)((q.Uv0.Y + (q.Uv2.Y - q.Uv0.Y) * v) * t.Height), 0, t.Height - 1);
        int at = (py * t.Width + px) * 4 + 3;
        return at < t.Pixels.Length && t.Pixels[at] * q.Color.A >= OpaqueAlpha * 255f;
    }

    private static RenderPass? PassOf(ReadOnlySpan<RenderPass> passes, int index)
    {
        foreach (var pass in passes)
            if (index >= pass.Start && index < pass.Start + pass.Count) return pass;
        return passes.IsEmpty ? new RenderPass() : null;
    }

    // A rectangle of a pass's target in window pixels: as is for the window, through the quad that draws the
    // target onto a later pass for a camera buffer (none when the target never reaches the window).
    private static Rect? ToWindow(RenderFrame frame, ReadOnlySpan<RenderPass> passes, int index, Rect r)
    {
        for (int depth = 0; depth < 8; depth++)
        {
            if (PassOf(passes, index) is not { } pass) return null;
            if (pass.Viewport.Width > 0 && Cross(r, pass.Viewport) is null) return null;
            if (pass.Target is null) return r;
            int next = -1;
            for (int i = pass.Start + pass.Count; i < frame.Count && next < 0; i++)
                if (ReferenceEquals(frame.Quads[i].Texture, pass.Target)) next = i;
            if (next < 0) return null;
            ref readonly var q = ref frame.Quads[next];
            var dst = Bounds(q);
            float tw = pass.Target.Width, th = pass.Target.Height;
            float du = (q.Uv2.X - q.Uv0.X) * tw, dv = (q.Uv2.Y - q.Uv0.Y) * th;
            if (du == 0f || dv == 0f) return null;
            float sx = dst.Width / du, sy = dst.Height / dv;
            r = new Rect(dst.X + (r.X - q.Uv0.X * tw) * sx, dst.Y + (r.Y - q.Uv0.Y * th) * sy, r.Width * sx, r.Height * sy);
            index = next;
        }
        return null;
    }

    private static Rect Bounds(in DrawQuad q)
    {
        var min = Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3));
        var max = Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3));
        return Rect.FromMinMax(min, max);
    }

    private static Rect Union(List<Rect> rects)
    {
        var min = rects[0].Min;
        var max = rects[0].Max;
        foreach (var r in rects)
        {
            min = Vector2.Min(min, r.Min);
            max = Vector2.Max(max, r.Max);
        }
        return Rect.FromMinMax(min, max);
    }

    private static Rect? Cross(Rect a, Rect b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return x1 - x0 > Slack && y1 - y0 > Slack ? new Rect(x0, y0, x1 - x0, y1 - y0) : null;
    }

    internal static string Format(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");
}
