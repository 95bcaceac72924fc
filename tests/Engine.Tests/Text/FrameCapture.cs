using Engine.Rendering;

namespace Engine.Tests.Text;

/// <summary>A headless backend that keeps a copy of the last frame's quads.</summary>
internal sealed class FrameCapture : IRenderBackend
{
    public List<DrawQuad> Quads { get; } = [];

    public void Present(RenderFrame frame)
    {
        Quads.Clear();
        foreach (var q in frame.Quads) Quads.Add(q);
    }
}
