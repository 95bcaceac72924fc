using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Runs a camera's post effects in the frame: the camera draws into a texture the size of its target, then
/// each effect copies one texture into the next (the last into the camera's own target) through its material.
/// The two textures per camera are kept and follow the target's size.
/// </summary>
internal sealed class PostEffectChain
{
    private readonly List<PostEffect> _all = [];
    private readonly List<PostEffect> _running = [];
    private readonly Dictionary<Camera, RenderTexture[]> _buffers = [];

    /// <summary>Collects the effects that run for <paramref name="cam"/>; false when none does.</summary>
    public bool Begin(Camera cam)
    {
        _running.Clear();
        _all.Clear();
        cam.GameObject.GetComponents(_all);
        foreach (var e in _all)
            if (e.RunsFor(cam.LookIndex)) _running.Add(e);
        return _running.Count > 0;
    }

    /// <summary>The texture the camera draws into instead of its target while effects run.</summary>
    public Texture Source(Camera cam) => Buffers(cam)[0].Texture;

    /// <summary>Adds one copy pass per effect after the camera's own pass.</summary>
    public void Finish(Camera cam, RenderFrame frame, in RenderPass cameraPass)
    {
        var buffers = Buffers(cam);
        var rect = cam.PixelRect;
        float w = cam.TargetWidth, h = cam.TargetHeight;
        var uv0 = new Vector2(rect.X / w, rect.Y / h);
        var uv2 = new Vector2(rect.XMax / w, rect.YMax / h);
        for (int i = 0; i < _running.Count; i++)
        {
            var effect = _running[i];
            bool last = i == _running.Count - 1;
            var source = buffers[i % 2].Texture;
            var target = last ? cam.TargetTexture?.Texture : buffers[(i + 1) % 2].Texture;
            frame.BeginPass(target, rect, clipToViewport: cameraPass.ClipToViewport, clear: !last, Color.Clear);
            var material = effect.Material;
            effect.Prepare(material);
            ref var q = ref frame.Add();
            q.Texture = source;
            q.P0 = new Vector2(rect.X, rect.Y);
            q.P1 = new Vector2(rect.X, rect.YMax);
            q.P2 = new Vector2(rect.XMax, rect.YMax);
            q.P3 = new Vector2(rect.XMax, rect.Y);
            q.Uv0 = uv0;
            q.Uv2 = uv2;
            q.Color = Color.White;
            q.Material = material.IsDefaultLook ? null : material;
        }
    }

    /// <summary>The effects that ran for the last camera begun, in order.</summary>
    public IReadOnlyList<PostEffect> Running => _running;

    private RenderTexture[] Buffers(Camera cam)
    {
        int w = Math.Max(1, cam.TargetWidth), h = Math.Max(1, cam.TargetHeight);
        if (!_buffers.TryGetValue(cam, out var b)) _buffers[cam] = b = [new RenderTexture(w, h), new RenderTexture(w, h)];
        foreach (var rt in b) rt.Resize(w, h);
        return b;
    }

    /// <summary>Drops the buffers of cameras that are gone.</summary>
    public void Forget(Camera cam)
    {
        if (!_buffers.Remove(cam, out var b)) return;
        foreach (var rt in b) rt.Release();
    }
}
