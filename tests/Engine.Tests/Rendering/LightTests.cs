/*
 * Checks which 2D lights reach a camera's pass in the captured frame and what colour they give a
 * point on the screen. Each test builds a host and camera with Scene, adds lights with Light, and
 * then reads the host's light set or steps the host and reads the frame's passes. The camera's
 * scale keeps the sums simple, so expected pixels and colours can be worked out by hand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Tests.Text;
using TestSupport;

namespace Engine.Tests.Rendering;

public class LightTests
{
    private static Light2D Light(Light2DType type, Vector3 at, Color color, float intensity = 1f)
    {
        var l = new GameObject(type.ToString()).AddComponent<Light2D>();
        l.LightType = type;
        l.Transform.Position = at;
        l.Color = color;
        l.Intensity = intensity;
        l.InnerRadius = 0.5f;
        l.OuterRadius = 1f;
        return l;
    }

    private static (TestHost T, Camera Cam) Scene()
    {
        var t = new TestHost();
        t.Host.Renderer = new FrameCapture();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 5.4f; // 100 pixels per unit on the 1080-pixel display
        return (t, cam);
    }

    [Fact]
    public void A_spot_outside_every_light_gets_the_ambient_colour_and_one_inside_gets_more()
    {
        var (t, cam) = Scene();
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the host when the test ends.
        using var _ = t;
        var plain = new GameObject("plain").AddComponent<SpriteRenderer>();
        plain.Sprite = new Sprite(Texture.Solid(2, 2, Color.White));
        plain.Color = new Color(0.5f, 0.6f, 0.7f);
        Light(Light2DType.Global, Vector3.Zero, new Color(0.2f, 0.2f, 0.4f));
        Light(Light2DType.Point, new Vector3(2f, 0f, 0f), new Color(1f, 0.5f, 0f), 2f);
        t.Step();
        var frame = t.Host.Rendering.Frame;
        var pass = frame.Passes[0];
        Assert.Equal(new Color(0.2f, 0.2f, 0.4f), pass.Ambient);
        Assert.Equal(1, pass.LightCount);
        var lights = frame.Lights.Slice(pass.LightStart, pass.LightCount);
        // Two units right of the centre is 960 + 2 * 100 = 1160 across, and 540 is half the
        // display height. The radii of 0.5 and 1 unit become 50 and 100 pixels by the same scale.
        Assert.Equal(new Vector2(1160f, 540f), lights[0].Position);
        Assert.Equal((50f, 100f), (lights[0].InnerRadius, lights[0].OuterRadius));

        // This spot is five units, or 500 pixels, from the light, well past the outer radius of
        // 100, so nothing is added to the ambient colour.
        Assert.Equal(pass.Ambient, LightSet.At(cam.WorldToScreen(new Vector3(-3f, 0f, 0f)), pass.Ambient, lights));
        // Only lit materials take the lights: a plain sprite keeps its colour and draws without a material.
        Assert.All(frame.Quads.ToArray(), q => Assert.Null(q.Material));
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f), frame.Quads[0].Color);
        // 20 pixels from the light is within the inner radius, so the full colour times intensity
        // is added: red 0.2 + 1 * 2 = 2.2, green 0.2 + 0.5 * 2 = 1.2, blue 0.4 + 0. The sum is not
        // clamped at 1.
        var inside = LightSet.At(cam.WorldToScreen(new Vector3(2.2f, 0f, 0f)), pass.Ambient, lights);
        Assert.Equal(new Color(2.2f, 1.2f, 0.4f), inside);
    }

    [Fact]
    public void A_light_counts_while_its_object_is_active_and_it_is_enabled()
    {
        var (t, _) = Scene();
        using var __ = t;
        var hero = new GameObject("hero");
        var carried = Light(Light2DType.Point, Vector3.Zero, Color.White);
        carried.Transform.SetParent(hero.Transform);
        var lights = t.Host.Rendering.Lights;
        Assert.True(lights.Contains(carried));
        // Child 0 is the light's own object, reached through its parent. The set must follow the
        // change at once, as no frame is stepped in between.
        hero.Transform.GetChild(0).GameObject.SetActive(false);
        Assert.False(lights.Contains(carried));
        hero.Transform.GetChild(0).GameObject.SetActive(true);
        carried.Enabled = false;
        Assert.False(lights.Contains(carried));
        t.Step();
        // No light at all: lit materials look unlit.
        Assert.Equal(Color.White, t.Host.Rendering.Frame.Passes[0].Ambient);
    }

    [Fact]
    public void Point_lights_past_the_maximum_are_left_out_with_one_log_line()
    {
        var (t, _) = Scene();
        using var __ = t;
        for (int i = 0; i < LightSet.MaxPointLights + 3; i++) Light(Light2DType.Point, new Vector3(i * 0.1f, 0f, 0f), Color.White);
        // Three frames with the same surplus show that the message is logged once and not again
        // per frame.
        t.Step(3);
        Assert.Equal(LightSet.MaxPointLights, t.Host.Rendering.Frame.Passes[0].LightCount);
        Assert.Single(t.Logs, l => l.Text.Contains("point lights"));
    }
}
