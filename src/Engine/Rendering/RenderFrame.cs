using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order: the background colour, then passes of quads back to front, each into
/// its target. Lists are reused from frame to frame so collecting allocates nothing in the steady state.
/// Quads added before any pass belong to an implicit whole-window pass.
/// </summary>
public sealed class RenderFrame
{
    private DrawQuad[] _quads = new DrawQuad[256];
    private RenderPass[] _passes = new RenderPass[8];
    private FrameLight[] _lights = new FrameLight[16];
    private DrawVertex[] _vertices = new DrawVertex[256];
    private int[] _indices = new int[384];
    private int _lightCount;
    private List<TextMark>? _textMarks;

    public Color Background { get; set; } = Color.Black;

    public int Width { get; set; }
    public int Height { get; set; }

    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    public int PassCount { get; private set; }

    /// <summary>The passes with their counts closed at the current end of the quad list.</summary>
    public ReadOnlySpan<RenderPass> Passes
    {
        get
        {
            if (PassCount > 0) _passes[PassCount - 1].Count = Count - _passes[PassCount - 1].Start;
            return _passes.AsSpan(0, PassCount);
        }
    }

    /// <summary>The point lights of every pass; a pass names its range.</summary>
    public ReadOnlySpan<FrameLight> Lights => _lights.AsSpan(0, _lightCount);

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>
    /// Adds a triangle item: room for <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/>
    /// indices (relative to the first new vertex; they are stored absolute). Fill the spans, then set the item's
    /// texture, material and clip.
    /// </summary>
    public ref DrawQuad AddTriangles(int vertexCount, int indexCount, out Span<DrawVertex> vertices, out Span<int> indices, out int baseVertex)
    {
        if (VertexCount + vertexCount > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, IndexCount + indexCount));
        baseVertex = VertexCount;
        vertices = _vertices.AsSpan(VertexCount, vertexCount);
        indices = _indices.AsSpan(IndexCount, indexCount);
        ref var q = ref Add();
        q.IndexStart = IndexCount;
        q.IndexCount = indexCount;
        q.Color = Color.White;
        VertexCount += vertexCount;
        IndexCount += indexCount;
        return ref q;
    }

    /// <summary>
    /// Whether texts mark which quads they draw (<see cref="TextMarks"/>), for checks on what a frame shows;
    /// off in play, where marking costs one test per text.
    /// </summary>
    public bool RecordsTexts
    {
        get => _textMarks is not null;
        set => _textMarks = value ? _textMarks ?? [] : null;
    }

    /// <summary>The texts drawn so far this frame, in draw order (empty unless <see cref="RecordsTexts"/>).</summary>
    public IReadOnlyList<TextMark> TextMarks => (IReadOnlyList<TextMark>?)_textMarks ?? [];

    /// <summary>Records that the quads from <paramref name="start"/> to the current end are the glyphs of <paramref name="owner"/>.</summary>
    public void MarkText(object owner, int start)
    {
        if (_textMarks is not null && Count > start) _textMarks.Add(new TextMark(owner, start, Count));
    }

    public void Clear()
    {
        _textMarks?.Clear();
        Count = 0;
        VertexCount = 0;
        IndexCount = 0;
        PassCount = 0;
        _lightCount = 0;
    }

    public ref FrameLight AddLight()
    {
        if (_lightCount == _lights.Length) Array.Resize(ref _lights, _lights.Length * 2);
        _lights[_lightCount] = default;
        return ref _lights[_lightCount++];
    }

    /// <summary>The pass being filled (the whole-window one when none was begun).</summary>
    public ref RenderPass CurrentPass
    {
        get
        {
            if (PassCount == 0) AddPass(new RenderPass { Viewport = new Rect(0, 0, Width, Height), TargetHeight = Height, Ambient = Color.White });
            return ref _passes[PassCount - 1];
        }
    }

    /// <summary>Starts a pass; the quads added from now on draw into <paramref name="target"/> (null: the window).</summary>
    public void BeginPass(Texture? target, Rect viewport, bool clipToViewport, bool clear = false, Color clearColor = default)
    {
        if (PassCount == 0 && Count > 0) AddPass(new RenderPass { Viewport = new Rect(0, 0, Width, Height), TargetHeight = Height, Ambient = Color.White });
        if (PassCount > 0) _passes[PassCount - 1].Count = Count - _passes[PassCount - 1].Start;
        AddPass(new RenderPass
        {
            Target = target, Start = Count, Viewport = viewport, ClipToViewport = clipToViewport, Clear = clear, ClearColor = clearColor,
            TargetHeight = target?.Height ?? Height, Ambient = Color.White, LightStart = _lightCount,
        });
    }

    private void AddPass(in RenderPass pass)
    {
        if (PassCount == _passes.Length) Array.Resize(ref _passes, _passes.Length * 2);
        _passes[PassCount++] = pass;
    }

    public ref DrawQuad Add()
    {
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[Count] = default;
        return ref _quads[Count++];
    }
}
