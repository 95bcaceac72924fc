using Engine.Rendering;

namespace Bench;

/// <summary>A render backend that takes each collected frame and draws nothing, so a benchmark times the collection alone.</summary>
internal sealed class CollectingBackend : IRenderBackend
{
    public void Present(RenderFrame frame) { }
}
