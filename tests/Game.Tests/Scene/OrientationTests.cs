/*
 * Checks how sprites are turned, narrowed and coloured: figures facing the hero, hit flashes, a
 * spinning coin and a mirrored sign. The constructor loads the level scene, and each test then
 * builds its objects by hand, steps the host and reads back scale, colour or bounds. Facing and
 * flashing show after stepped frames, whereas SetFacingFlag(false) and Turn must act at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

public sealed class OrientationTests : IDisposable
{
    private readonly GameHost _t = new();

    public OrientationTests() => _t.LoadScene(GameHost.LevelScene);

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(1f, -3f, -1f)]   // the hero to the left: it turns
    [InlineData(-1f, 3f, 1f)]    // to the right: back
    [InlineData(1f, 3f, 1f)]     // already facing him
    [InlineData(2f, -3f, 2f)]    // not a plain facing: never turned
    [InlineData(-1f, 0f, 1f)]    // level with him counts as right of it
    public void A_figure_faces_the_hero_only_from_a_plain_facing(float scale, float heroX, float after)
    {
        var hero = new GameObject("Hero").AddComponent<CharacterBehavior>();
        hero.Transform.Position = new Vector3(heroX, 0, 0);
        // The figure is given no target of its own; the hero is made known through the game
        // manager before the frames are stepped.
        GameManager.Instance.Player = hero;
        var bearer = new GameObject("Bearer").AddComponent<FacingTargetOnUpdate>();
        bearer.Transform.LocalScale = new Vector3(scale, 1, 1);
        bearer.isFacingRightInitial = true;
        bearer.SetFacingFlag(true);
        _t.Step(2);
        Assert.Equal(after, bearer.Transform.LocalScale.X);
        // Clearing the flag restores the starting scale with no frame stepped: the first row goes
        // 1, -1, 1.
        bearer.SetFacingFlag(false);
        Assert.Equal(new Vector3(scale, 1, 1), bearer.Transform.LocalScale);
        bearer.isFacingRightInitial = false; // never turns then
        bearer.SetFacingFlag(true);
        _t.Step(2);
        Assert.Equal(scale, bearer.Transform.LocalScale.X);
    }

    /// <summary>
    /// H is a frame in the hit colour, O one in the sprite's own. With 6 frames and interval 2 the
    /// first H lasts a single frame; after that the colour changes at frames 1, 3 and 5, counted
    /// from 0.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "H O H O")]
    [InlineData(6, 2, "H O O H H O")]
    [InlineData(4, 0, "H O H O")]   // an interval below 1 counts as 1
    [InlineData(4, -3, "H O H O")]
    [InlineData(0, 1, "")]
    public void A_hit_flashes_frame_by_frame_after_its_real_time_delay_and_ends_in_its_own_colour(int frames, int interval, string shown)
    {
        var dummy = new GameObject("Dummy").AddComponent<SpriteRenderer>();
        dummy.Color = Color.White;
        var hit = dummy.GameObject.AddComponent<EnemyHitEffect>();
        (hit.frames, hit.colorSwapInterval, hit.hitColor) = (frames, interval, Color.Red);
        _t.Step();
        Engine.Timing.GameTime.TimeScale = 0.1f; // the delay is real time
        hit.BeingHit(0.1f);
        // At a time scale of 0.1 this advances game time by just 0.01, so a delay counted in game
        // time would not be over yet.
        _t.Host.StepSeconds(0.1f);
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            // Read before stepping, so the first entry is the colour standing as the delay runs
            // out; with 0 frames the loop is skipped and the text stays empty.
            seen.Add(dummy.Color == Color.Red ? "H" : "O");
            _t.Step();
        }
        Assert.Equal(shown, string.Join(" ", seen));
        _t.Step(3);
        Assert.Equal(Color.White, dummy.Color);
    }

    [Fact]
    public void A_second_hit_during_a_flash_starts_again_from_the_hit_colour()
    {
        var dummy = new GameObject("Dummy").AddComponent<SpriteRenderer>();
        var hit = dummy.GameObject.AddComponent<EnemyHitEffect>();
        (hit.frames, hit.colorSwapInterval, hit.hitColor) = (10, 1, Color.Red);
        _t.Step();
        hit.BeingHit(0f);
        _t.Step(3);
        dummy.Color = Color.White; // as an odd frame of the flash leaves it
        hit.BeingHit(0f);
        _t.Step();
        Assert.Equal(Color.Red, dummy.Color);
    }

    [Fact]
    public void A_spinning_coin_narrows_on_screen_and_a_turn_flips_a_sign()
    {
        var coin = new GameObject("Coin").AddComponent<SpriteRenderer>();
        coin.Sprite = new Sprite(Texture.Solid(100, 100, Color.White));
        coin.GameObject.AddComponent<RotateObject>();
        // Projects both ends of a unit-wide sprite to world space and measures their distance
        // along X, so a turn about the vertical axis shows as narrowing.
        float Width()
        {
            var m = coin.Transform.LocalToWorldMatrix;
            return MathF.Abs(Vector3.Transform(new Vector3(0.5f, 0, 0), m).X - Vector3.Transform(new Vector3(-0.5f, 0, 0), m).X);
        }
        _t.Step();
        float before = Width();
        _t.Host.StepSeconds(60f / 7f); // 60 degrees
        // The cosine of 60 degrees is 0.5, hence half the width; the renderer's bounds have to
        // shrink with it.
        Assert.Equal(before * 0.5f, Width(), 2);
        Assert.Equal(before * 0.5f, coin.Bounds.Size.X, 2);

        var sign = new GameObject("Sign");
        sign.Transform.LocalScale = new Vector3(1, 2, 1);
        var t = sign.AddComponent<turn>();
        t.Turn();
        Assert.Equal(new Vector3(-1, 2, 1), sign.Transform.LocalScale);
    }
}
