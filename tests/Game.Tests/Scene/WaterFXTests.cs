/*
 * Checks the reflecting water of the EffectsDemo level: its camera, its mesh and material, and its
 * control by the level manager. Lake() loads the level with a backend that draws nothing, runs it
 * for 3 s and returns the pond with the camera it mirrors. The tests then change fields or pull
 * levers, step a few frames so the water can update, and compare the result. Whether the water is
 * really drawn is read from the render passes of the latest frame, gathered by PassTargets().
 */
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Demo;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>The Mirror Lake's water, headless, through the shipped level and its level manager.</summary>
public sealed class WaterFXTests : IDisposable
{
    private readonly ContentHost _content = new(Game.GameTypes.Register);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Accepts frames and discards them. The tests read the list of passes, not pixels, so no
    /// graphics device is needed.
    /// </summary>
    private sealed class NoDrawing : IRenderBackend
    {
        public void Present(RenderFrame frame) { }
    }

    private (WaterFX Pond, Camera Target) Lake()
    {
        var host = _content.Host;
        host.Renderer = new NoDrawing();
        Assert.True(host.Scenes.LoadScene("EffectsDemo"));
        host.StepSeconds(3f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        var pond = GameObject.Find("Pond")!.GetComponent<WaterFX>()!;
        return (pond, pond.m_targetCamera!);
    }

    [Fact]
    public void The_lake_loads_cleanly_and_its_reflection_camera_draws_half_the_screen_into_a_texture_before_the_screen()
    {
        var (pond, target) = Lake();
        // A machine without sound adds this one message, which says nothing about the water. It is
        // removed so that all other complaints still fail the test.
        Assert.Equal("", _content.Complaints().Replace("No audio device could be opened; the game runs without sound.", "").Trim());
        Assert.Same(pond, LevelManager.Instance!.waterFX);
        var reflection = pond.ReflectionCamera!;
        Assert.Equal((960, 540), (pond.m_waterPlane!.Width, pond.m_waterPlane.Height)); // E_BEST of the 1920 x 1080 screen
        Assert.Same(pond.m_waterPlane, reflection.TargetTexture);
        Assert.Equal(target.BackgroundColor, reflection.BackgroundColor);
        Assert.Equal(new Rect(0, 0, 1, 1), reflection.Viewport);
        // The quad is on the water's own layer, which the reflection leaves out, so it never reflects itself.
        Assert.Equal(pond.GameObject.Layer, pond.m_waterObject!.Layer);
        // The mask holds one bit per layer, so 1 shifted by the layer number picks that layer's
        // bit. It must be clear for the water and set for the player, whose reflection would
        // otherwise be missing.
        Assert.Equal(0, reflection.CullingMask & (1 << pond.GameObject.Layer));
        Assert.NotEqual(0, reflection.CullingMask & (1 << LevelManager.Instance.Player!.GameObject.Layer));

        // Drawn this frame: the texture pass comes first, then the screen camera's, which shows the texture.
        var passes = _content.Host.Rendering.Frame.Passes;
        Assert.Same(pond.m_waterPlane.Texture, passes[0].Target);
    }

    [Fact]
    public void The_camera_and_the_quad_follow_the_target_camera_and_the_water_line()
    {
        var (pond, target) = Lake();
        // Turned off so that the camera stays where the test puts it and does not go after the
        // hero.
        target.GetComponent<CameraFollow2D>()!.Enabled = false;
        var reflection = pond.ReflectionCamera!;
        var material = pond.WaterMaterial!;
        Assert.Equal(WaterFX.ShaderName, material.Shader.Name);

        target.Transform.Position = new Vector3(0f, 2.5f, -10f);
        LevelManager.Instance!.SetWaterFX_Y(0.45f);
        _content.Host.StepFrames(1);
        // X comes from the target camera, Y from the water line, and Z is the target's own Z moved
        // forward by its near plane. The quad stands at the same point.
        Assert.Equal(new Vector3(0f, 0.45f, -10f + target.NearClipPlane), reflection.Transform.Position);
        Assert.Equal(target.OrthographicSize * 1.2f, reflection.OrthographicSize, 4);
        Assert.Equal(new Vector3(0f, 0.45f, -10f + target.NearClipPlane), pond.m_waterObject!.Transform.Position);
        // These are half the view's height and half its width, so the corners lie at plus and
        // minus each and the full width is 2w.
        float h = reflection.OrthographicSize, w = h * reflection.Aspect;
        Assert.Equal(2f * w, pond.m_orthographicWidth, 4);
        Assert.Equal([new(-w, h, 0), new(w, h, 0), new(w, -h, 0), new(-w, -h, 0)], pond.WaterMesh!.Vertices);
        // Corners run clockwise from the top left, so the two triangles 0-1-3 and 1-2-3 share the
        // diagonal from top right to bottom left.
        Assert.Equal([0, 1, 3, 1, 2, 3], pond.WaterMesh.Triangles);
        Assert.All(pond.WaterMesh.Colors, c => Assert.Equal(Color.White, c));
        Assert.True(pond.WaterMesh.IsDynamic);
        // With the camera at X = 0 the offset is 1; moved by one full view width it becomes 1.5,
        // so a width adds one half.
        Assert.Equal(1f, material.GetFloat("_xPositionOffset"), 4);
        Assert.Equal(0.5f, material.GetFloat("_WaterHeight"), 4);
        // The shader value is the reverse of the field: 1 while m_perspectiveLink is off, 0 once
        // it is set below.
        Assert.Equal(1f, material.GetFloat("_distPerspectiveLink"));
        Assert.Equal(pond.m_distorsionAmount, material.GetFloat("_ReflDistort"));
        Assert.Equal(pond.m_waterTint, material.GetColor("_WaterTint"));
        Assert.NotNull(material.GetTexture("_DispMap1"));
        Assert.NotNull(material.GetTexture("_DispMap2"));

        // One reflection view's width to the right the offset is 1.5; the arrays are the same ones, refilled.
        var vertices = pond.WaterMesh.Vertices;
        target.Transform.Position = new Vector3(pond.m_orthographicWidth, 2.5f, -10f);
        pond.m_perspectiveLink = true;
        _content.Host.StepFrames(1);
        Assert.Equal(1.5f, material.GetFloat("_xPositionOffset"), 4);
        Assert.Equal(0f, material.GetFloat("_distPerspectiveLink"));
        Assert.Same(vertices, pond.WaterMesh.Vertices);
    }

    [Fact]
    public void The_four_flips_give_the_quads_texture_coordinates()
    {
        var (pond, _) = Lake();
        (bool Vertical, bool Horizontal, Vector2[] Uv)[] table =
        [
            (false, false, [new(0, 1), new(1, 1), new(1, 0), new(0, 0)]),
            (true, false, [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]),
            (false, true, [new(1, 1), new(0, 1), new(0, 0), new(1, 0)]),
            (true, true, [new(1, 0), new(0, 0), new(0, 1), new(1, 1)]),
        ];
        // Coordinates follow the order of the corners, starting at the top left. The vertical flip
        // swaps 0 and 1 in V, the horizontal one in U: the first corner goes from (0, 1) to (0,
        // 0), (1, 1) or, with both, (1, 0).
        foreach (var (vertical, horizontal, uv) in table)
        {
            pond.m_verticalFlip = vertical;
            pond.m_horizontalFlip = horizontal;
            // The flips are read when the mesh is refilled, so a changed field shows only after a
            // frame.
            _content.Host.StepFrames(1);
            Assert.Equal(uv, pond.WaterMesh!.Uv);
        }
    }

    [Fact]
    public void The_levers_raise_and_still_the_water_and_a_save_and_restore_brings_back_line_and_state()
    {
        var (pond, _) = Lake();
        var level = LevelManager.Instance!;
        var reflection = pond.ReflectionCamera!;
        GameObject.Find("RaiseLever")!.GetComponent<DemoTrigger>()!.Use();
        _content.Host.StepFrames(1);
        Assert.Equal(0.45f, pond.m_yPosition);
        Assert.Equal(0.45f, reflection.Transform.Position.Y);
        // Stores the line of 0.45 together with the water being on; both are changed below before
        // they are restored.
        level.SaveWaterY();

        GameObject.Find("StillLever")!.GetComponent<DemoTrigger>()!.Use();
        // Checked without a frame in between: the lever must switch off the pond and its separate
        // camera at once, or the camera would go on drawing.
        Assert.False(pond.GameObject.ActiveSelf);
        Assert.False(reflection.Enabled);
        // Stilled, it neither draws nor follows.
        pond.m_yPosition = -3f;
        _content.Host.StepFrames(2);
        Assert.Equal(0.45f, reflection.Transform.Position.Y);
        Assert.DoesNotContain(pond.m_waterPlane!.Texture, PassTargets());

        // A third value, different from the saved 0.45 and from -3, so the restore cannot pass by
        // leaving the line as it was.
        level.SetWaterFX_Y(1f);
        level.RestoreWaterY();
        Assert.Equal(0.45f, pond.m_yPosition);
        // The pond was off when RestoreWaterY() was called, so finding it on proves that the saved
        // state came back and not just the height.
        Assert.True(pond.GameObject.ActiveSelf && pond.Enabled);
        _content.Host.StepFrames(1);
        Assert.Contains(pond.m_waterPlane.Texture, PassTargets());
    }

    [Fact]
    public void The_murky_pool_past_the_hill_is_an_eighth_of_the_screen_and_pixelated()
    {
        var (pond, _) = Lake();
        // The search includes inactive objects, because this pond may be off until the hero comes
        // near.
        var murky = GameObject.FindObjectsByType<WaterFX>(true).Find(w => w.Name == "MurkyPond")!;
        // Being past the hill is what swaps the ponds; half a second gives the level time to
        // notice the hero's new place.
        LevelManager.Instance!.Player!.Transform.Position = new Vector3(15.8f, 1f, 0f);
        _content.Host.StepSeconds(0.5f);
        Assert.True(murky.GameObject.ActiveSelf);
        Assert.False(pond.GameObject.ActiveSelf);
        // An eighth of each side: 1920 / 8 = 240 and 1080 / 8 = 135.
        Assert.Equal((240, 135), (murky.m_waterPlane!.Width, murky.m_waterPlane.Height)); // 1920 x 1080 at E_LOW
        Assert.Equal(TextureFilter.Point, murky.m_displacementMap1!.Filter);
        Assert.Equal(TextureFilter.Point, murky.m_displacementFilterMode);
    }

    [Fact]
    public void Without_a_target_camera_nothing_is_built_and_without_maps_the_rest_draws_each_with_one_log_line()
    {
        var (_, target) = Lake();
        var bare = new GameObject("BareWater").AddComponent<WaterFX>();
        var mapless = new GameObject("MaplessWater").AddComponent<WaterFX>();
        // Set after the component was added but before the first frame. The water must therefore
        // build itself no earlier than that frame, or it would miss this camera.
        mapless.m_targetCamera = target;
        _content.Host.StepFrames(3);

        Assert.Null(bare.ReflectionCamera);
        Assert.Null(bare.m_waterPlane);
        Assert.Equal(0, bare.Transform.ChildCount);
        Assert.False(bare.GetComponent<Camera>()!.Enabled); // the camera it took would draw over the screen
        // Three frames have passed, so a single line proves that the message is not repeated per
        // frame.
        Assert.Single(_content.Logs, m => m.Text.Contains("'BareWater' has no target camera"));

        Assert.NotNull(mapless.WaterMesh);
        // Zero tells the shader to do without the first map, so the water is still drawn, just
        // without that distortion.
        Assert.Equal(0f, mapless.WaterMaterial!.GetFloat("_DispMap1On"));
        Assert.Contains(mapless.m_waterPlane!.Texture, PassTargets());
        Assert.Single(_content.Logs, m => m.Text.Contains("'MaplessWater': a displacement map is missing"));
    }

    /// <summary>
    /// Lists the targets of the latest frame's passes in drawing order. An entry may be null, hence
    /// the nullable type; call it after stepping, or it describes an older frame.
    /// </summary>
    private List<Texture?> PassTargets()
    {
        var list = new List<Texture?>();
        foreach (var p in _content.Host.Rendering.Frame.Passes) list.Add(p.Target);
        return list;
    }
}
