/*
 * Runs the rendering gallery scene with a backend that draws nothing and checks its particles,
 * light and effect toggles from the scene's own objects. The backend must be set before the frames
 * are stepped, because the renderer's list of last effects is read at the end. One test covers it
 * all in order, so each step works on the gallery as the previous one left it.
 */
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Game.Demo;
using Game.Tests.Support;

namespace Game.Tests.Demo;

/// <summary>The shipped rendering gallery, headless: it loads cleanly, its jet recolours the block and its toggles work.</summary>
public sealed class RenderGalleryTests : IDisposable
{
    private readonly ContentHost _content = new(Game.GameTypes.Register);

    public void Dispose() => _content.Dispose();

    private sealed class Collecting : IRenderBackend
    {
        public void Present(RenderFrame frame) { }
    }

    [Fact]
    public void The_gallery_loads_cleanly_its_jet_recolours_the_target_and_rewinding_replays_the_fountain()
    {
        var host = _content.Host;
        host.Renderer = new Collecting();
        Assert.True(host.Scenes.LoadScene("RenderGallery"));
        // Gives the jet time to reach the block; the hit count below depends on it.
        host.StepFrames(120);
        Assert.Equal("", _content.Complaints());

        var target = GameObject.Find("Target")!.GetComponent<ParticleRecolour>()!;
        Assert.True(target.Hits > 0);

        var gallery = GameObject.Find("Gallery")!.GetComponent<RenderGallery>()!;
        var fountain = GameObject.Find("Fountain")!.GetComponent<ParticleSystem>()!;
        // GetParticles fills these arrays and returns the number filled, so only the first n1
        // entries are compared.
        var first = new Particle[200];
        var second = new Particle[200];
        gallery.Rewind();
        int n1 = fountain.GetParticles(first);
        // Lets the fountain run on, so the second rewind has something to undo.
        host.StepFrames(60);
        gallery.Rewind();
        int n2 = fountain.GetParticles(second);
        // Both rewinds land on the same second of the fountain's life (up to the rounding of the frame times).
        Assert.True(n1 > 0);
        Assert.Equal(n1, n2);
        for (int i = 0; i < n1; i++) Assert.True(System.Numerics.Vector3.Distance(first[i].Position, second[i].Position) < 0.1f, $"particle {i}");

        var globalLight = GameObject.Find("Global Light")!;
        gallery.ToggleGlobalLight();
        Assert.False(globalLight.ActiveSelf);
        var effect = GameObject.Find("Main Camera")!.GetComponent<GalleryTintEffect>()!;
        gallery.ToggleEffect();
        // The effect is listed only once a frame has been rendered with it.
        host.StepFrames(1);
        Assert.Contains(effect, host.Rendering.LastEffects);
    }
}
