using Engine.Maths;

namespace Engine.Rendering;

/// <summary>Two texts of one frame whose glyphs cross where nothing opaque drawn between them covers the lower one.</summary>
public readonly record struct TextOverlap(object Lower, object Upper, Rect Where)
{
    public override string ToString() => $"{TextOverlapCheck.Describe(Lower)} under {TextOverlapCheck.Describe(Upper)} at {TextOverlapCheck.Format(Where)}";
}
