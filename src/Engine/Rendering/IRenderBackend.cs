namespace Engine.Rendering;

/// <summary>Draws a finished frame. The desktop backend draws it through the GPU; headless runs drop or record it.</summary>
public interface IRenderBackend
{
    void Present(RenderFrame frame);
}
