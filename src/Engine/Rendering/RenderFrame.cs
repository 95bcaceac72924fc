using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order: the background colour, then quads back to front. Lists are reused
/// from frame to frame so collecting allocates nothing in the steady state.
/// </summary>
public sealed class RenderFrame
{
    private DrawQuad[] _quads = new DrawQuad[256];

    public Color Background { get; set; } = Color.Black;

    public int Width { get; set; }
    public int Height { get; set; }

    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawQuad Add()
    {
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[Count] = default;
        return ref _quads[Count++];
    }
}
