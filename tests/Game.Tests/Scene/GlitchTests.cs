/*
 * Loads the EffectsDemo scene with a render backend that draws nothing and checks when the
 * camera's two glitch effects run and which values they write to their materials. Lake starts each
 * test: it waits until the glitch shown on arrival is over and returns the camera with both
 * effects. GlitchEffect is switched by its Enabled flag, FastGlitch by the camera's LookIndex,
 * where 1 runs it and 0 stops it. Time moves only through the host's steps, so frame counts and
 * seconds can be checked closely.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>The two glitches on the level kit's camera, headless, in the Mirror Lake with the real hero.</summary>
public sealed class GlitchTests : IDisposable
{
    private readonly ContentHost _content = new(Game.GameTypes.Register);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Takes the finished frames and drops them, so no graphics device is needed; the effects still
    /// write their material values, which is what the tests read.
    /// </summary>
    private sealed class NoDrawing : IRenderBackend
    {
        public void Present(RenderFrame frame) { }
    }

    /// <summary>
    /// The backend has to be in place before the scene loads. Waiting for look 1 and then look 0
    /// makes sure the arrival's glitch is really over; otherwise a test could take it for the one
    /// it triggers itself.
    /// </summary>
    private (Camera Camera, GlitchEffect Tear, FastGlitch Flicker) Lake()
    {
        var host = _content.Host;
        host.Renderer = new NoDrawing();
        Assert.True(host.Scenes.LoadScene("EffectsDemo"));
        host.StepSeconds(1f);
        var camera = Camera.Main!;
        // The lake's arrival glitch comes and goes first.
        Assert.True(host.StepUntil(() => camera.LookIndex == 1, 600), "The lake did not glitch on arrival.");
        Assert.True(host.StepUntil(() => camera.LookIndex == 0, 600), "The arrival's glitch did not end.");
        return (camera, camera.GetComponent<GlitchEffect>()!, camera.GetComponent<FastGlitch>()!);
    }

    /// <summary>
    /// Sets the hero down at a point, without walking him there, and gives the scene 0.3 seconds to
    /// notice.
    /// </summary>
    private void Hero(float x, float y)
    {
        LevelManager.Instance!.Player!.Transform.Position = new Vector3(x, y, 0f);
        _content.Host.StepSeconds(0.3f);
    }

    // Whether the effect copied this frame: only then does it read the clock into t.
    private bool Runs(FastGlitch glitch)
    {
        // The call itself moves the whole scene on by one frame, which counts towards any timing
        // the caller checks.
        float before = glitch.t;
        _content.Host.StepFrames(1);
        return glitch.t != before;
    }

    [Fact]
    public void The_tearing_place_switches_the_tearing_glitch_and_the_flickering_place_the_quick_look_while_the_hero_stands_there()
    {
        var (camera, tear, flicker) = Lake();
        Assert.False(tear.Enabled);
        Assert.False(Runs(flicker));

        // Between the two places the hero goes back to x = -2, outside both, so each effect is
        // seen switching off as well as on.
        Hero(2.5f, 1.0f);
        Assert.True(tear.Enabled);
        Assert.Equal(tear.intensity, tear.Material.GetFloat("_Intensity")); // it copied the frame
        Hero(-2f, 1.0f);
        Assert.False(tear.Enabled);

        Hero(9.9f, 2.5f);
        Assert.Equal(1, camera.LookIndex);
        Assert.True(Runs(flicker));
        Hero(-2f, 1.0f);
        Assert.Equal(0, camera.LookIndex);
        Assert.False(Runs(flicker));
    }

    [Fact]
    public void The_scripts_glitch_shows_the_quick_look_and_ends_it_on_time()
    {
        var (camera, _, flicker) = Lake();
        // The glitch lasts 0.5 seconds. Two calls of Runs and the 0.4 second step come to about
        // 0.43, still inside it; the next 0.2 seconds lead to about 0.63, past its end.
        LevelManager.Instance!.StartCoroutine(OrvenaiLevelScriptingExecutor.GlitchForSec(0.5f));
        Assert.True(Runs(flicker));
        Assert.True(flicker.material!.IsKeywordEnabled("FRAME"));
        _content.Host.StepSeconds(0.4f);
        Assert.True(Runs(flicker));
        _content.Host.StepSeconds(0.2f);
        Assert.Equal(0, camera.LookIndex);
        Assert.False(Runs(flicker));
    }

    [Fact]
    public void With_only_its_pixel_strength_the_quick_glitch_leaves_out_frame_and_colours_and_moves_its_blocks_12_times_a_second()
    {
        var (camera, _, flicker) = Lake();
        // With these two strengths at zero only the pixel blocks are left, so the FRAME keyword
        // must stay off and _Amount at 0 while PIXEL stays on.
        flicker.ChromaticGlitch = 0f;
        flicker.FrameGlitch = 0f;
        camera.SetLook(1);
        _content.Host.StepFrames(1);
        var material = flicker.material!; // its own copy, taken at its first copy of a frame
        int changes = 0;
        var last = material.GetVector("_Pixel");
        for (int i = 0; i < 120; i++)
        {
            _content.Host.StepFrames(1);
            Assert.False(material.IsKeywordEnabled("FRAME"));
            Assert.True(material.IsKeywordEnabled("PIXEL"));
            Assert.Equal(0f, material.GetFloat("_Amount"));
            var pixel = material.GetVector("_Pixel");
            Assert.InRange(pixel.X, 0f, 0.1f);
            Assert.InRange(pixel.Y, 0f, 0.1f);
            // The first pass is not compared, as last then still holds the value read before the
            // loop. 120 frames at 60 Hz are 2 seconds, so 12 moves a second give 24 changes, or 23
            // when one falls on the skipped pass.
            if (i > 0 && pixel != last) changes++;
            last = pixel;
        }
        Assert.InRange(changes, 23, 24); // two seconds of the fixed 60 Hz clock
    }

    [Fact]
    public void The_tearing_glitch_with_no_strength_keeps_still_values_every_frame_and_with_strength_draws_within_its_ranges()
    {
        var (_, tear, _) = Lake();
        tear.intensity = tear.flipIntensity = tear.colorIntensity = 0f;
        // The hero stands outside the tearing place, so the effect is off and has to be switched
        // on by hand.
        tear.SetEnabled(true);
        var material = tear.Material;
        for (int i = 0; i < 60; i++)
        {
            _content.Host.StepFrames(1);
            // These are the neutral values: no filter radius, no displacement, and the flip bounds
            // at 0 and 1.
            Assert.Equal((0f, 0f, 1f, 0f), (material.GetFloat("filterRadius"), material.GetFloat("flip_up"), material.GetFloat("flip_down"), material.GetFloat("displace")));
        }

        tear.intensity = tear.flipIntensity = tear.colorIntensity = 1f;
        bool split = false;
        for (int i = 0; i < 300; i++)
        {
            _content.Host.StepFrames(1);
            Assert.InRange(material.GetFloat("filterRadius"), -3f, 3f);
            Assert.InRange(material.GetFloat("flip_up"), 0f, 1f);
            Assert.InRange(material.GetFloat("flip_down"), 0f, 1f);
            var d = material.GetVector("direction");
            // Until a flicker has written direction there is nothing meaningful to measure.
            // Afterwards a turn may change its angle but not its length, which stays at the square
            // root of 2.
            if (!material.HasProperty("direction")) continue; // not until the first flicker
            Assert.Equal(MathF.Sqrt(2f), new Vector2(d.X, d.Y).Length(), 3); // (1, 1) turned about the view axis
            Assert.Equal((1f, 0f), (d.Z, d.W));
            split |= material.GetFloat("filterRadius") != 0f;
        }
        // The range checks would also pass on values that stand still, so at least one of the 300
        // frames must have had a filter radius other than 0.
        Assert.True(split);
        Assert.Same(tear.displacementMap, material.GetTexture("_DispTex"));

        // The effect must go on without the map by setting _DispTexOn to 0, and log once, not in
        // each of the five frames.
        tear.displacementMap = null; // the rest still draws, with one log line
        _content.Host.StepFrames(5);
        Assert.Equal(0f, material.GetFloat("_DispTexOn"));
        Assert.Single(_content.Logs, m => m.Text.Contains("has no displacement map"));
    }

    [Fact]
    public void Each_quick_glitch_has_its_own_copy_of_the_scenes_material_and_one_without_a_material_logs_once()
    {
        var (camera, _, flicker) = Lake();
        var second = camera.GameObject.AddComponent<FastGlitch>();
        // The second glitch is handed the shared material itself; once it has run, its field must
        // hold a copy, so that its settings can't leak into the other glitch. The bare one gets no
        // material and must still end up with one of the right shader.
        second.material = _content.Host.Rendering.Shaders.Shared("Effects/FastGlitch");
        second.PixelGlitch = 1f;
        var bare = camera.GameObject.AddComponent<FastGlitch>();
        camera.SetLook(1);
        // All three effects answer to look 1, so they run together in the same frames and the
        // single log line can only come from the bare one.
        second.Look = bare.Look = 1;
        _content.Host.StepFrames(3);
        Assert.NotSame(flicker.material, second.material);
        Assert.NotSame(_content.Host.Rendering.Shaders.Shared("Effects/FastGlitch"), second.material);
        Assert.Equal("Effects/FastGlitch", bare.Material.Shader.Name);
        Assert.Single(_content.Logs, m => m.Text.Contains("has no material"));
    }
}
