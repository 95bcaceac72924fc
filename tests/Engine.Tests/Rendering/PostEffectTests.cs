/*
 * Checks which post effects run for a camera, in what order, and how their passes are chained.
 * Host registers the Fx effect and writes the shader it draws with. One test reads the effects and
 * passes of a stepped frame, and the other switches an effect through a volume without stepping.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.Rendering;

public class PostEffectTests
{
    private sealed class Fx : PostEffect
    {
        public int Prepared;
        /// <summary>
        /// The value set here is read back from the effect's material after a frame, which proves
        /// that this ran on the material that was drawn.
        /// </summary>
        protected internal override void Prepare(Material material)
        {
            Prepared++;
            material.SetFloat("_Amount", 0.5f);
        }
    }

    private static TestHost Host() => new(dir => TestHost.WriteFile(dir, "Shaders/Test/Fx.fs", "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(1.0); }\n"),
        r => r.Register<Fx>());

    [Fact]
    public void Effects_run_in_component_order_and_looks_select_their_chain()
    {
        using var t = Host();
        t.Host.Renderer = new FrameCapture();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var a = cam.GameObject.AddComponent<Fx>();
        var glitch = cam.GameObject.AddComponent<Fx>();
        var b = cam.GameObject.AddComponent<Fx>();
        foreach (var fx in new[] { a, glitch, b }) fx.ShaderName = "Test/Fx";
        // Only this effect is tied to look 1. The other two keep the default and run under both
        // looks tested.
        glitch.Look = 1;
        t.Step();
        Assert.Equal([a, b], t.Host.Rendering.LastEffects);

        cam.LookIndex = 1;
        t.Step();
        Assert.Equal([a, glitch, b], t.Host.Rendering.LastEffects);
        var passes = t.Host.Rendering.Frame.Passes.ToArray();
        // The camera into buffer one, two copies between the buffers, the last copy to the window, the overlays.
        Assert.Equal(5, passes.Length);
        Assert.True(passes[0].Target!.IsRenderTarget);
        // Each copy must read what the pass before it wrote, so the quad's texture is compared
        // with the previous pass's target.
        Assert.Same(passes[0].Target, t.Host.Rendering.Frame.Quads[passes[1].Start].Texture);
        Assert.Same(passes[1].Target, t.Host.Rendering.Frame.Quads[passes[2].Start].Texture);
        Assert.Null(passes[3].Target);
        Assert.Same(b.Material, t.Host.Rendering.Frame.Quads[passes[3].Start].Material);
        Assert.Equal(0.5f, b.Material.GetFloat("_Amount"));

        a.Enabled = glitch.Enabled = b.Enabled = false;
        t.Step();
        Assert.Empty(t.Host.Rendering.LastEffects);
        // With no effect enabled the buffers drop out, and only the camera's pass and the overlays
        // remain.
        Assert.Equal(2, t.Host.Rendering.Frame.PassCount);
    }

    [Fact]
    public void A_volume_turns_its_effect_on_while_its_object_is_active()
    {
        using var t = Host();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var fx = cam.GameObject.AddComponent<Fx>();
        fx.Enabled = false;
        var volumeObject = new GameObject("PauseVolume");
        // The object is switched off before the volume is added, so adding it cannot turn the
        // effect on before the first check.
        volumeObject.SetActive(false);
        volumeObject.AddComponent<PostEffectVolume>().Effect = fx;
        Assert.False(fx.Enabled);
        volumeObject.SetActive(true);
        Assert.True(fx.Enabled);
        volumeObject.SetActive(false);
        Assert.False(fx.Enabled);
    }
}
