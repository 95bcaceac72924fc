using Engine.Rendering;

namespace Engine.Tests.Text;

/// <summary>A headless backend that keeps a copy of the last frame's quads and counts its batches.</summary>
internal sealed class FrameCapture : IRenderBackend
{
    public List<DrawQuad> Quads { get; } = [];

    /// <summary>Draw batches of the last frame by the backend's rule: a batch breaks on a change of texture, material, clip or target.</summary>
    public int Batches { get; private set; }

    /// <summary>Batches counted by texture and clip alone, as before frames carried materials and passes.</summary>
    public int TextureAndClipBatches { get; private set; }

    public void Present(RenderFrame frame)
    {
        Quads.Clear();
        foreach (var q in frame.Quads) Quads.Add(q);
        Batches = Count(frame, withPasses: true);
        TextureAndClipBatches = Count(frame, withPasses: false);
    }

    private static int Count(RenderFrame frame, bool withPasses)
    {
        int batches = 0;
        DrawQuad previous = default;
        int index = 0, passIndex = 0;
        var passes = frame.Passes;
        foreach (ref readonly var q in frame.Quads)
        {
            bool newPass = false;
            while (withPasses && passIndex < passes.Length && passes[passIndex].Start == index)
            {
                newPass = passes[passIndex].Count > 0 || newPass;
                passIndex++;
            }
            bool breaks = index == 0 || newPass || !ReferenceEquals(q.Texture, previous.Texture) || q.HasClip != previous.HasClip
                || (q.HasClip && q.Clip != previous.Clip) || (withPasses && !ReferenceEquals(q.Material, previous.Material));
            if (breaks) batches++;
            previous = q;
            index++;
        }
        return batches;
    }
}
