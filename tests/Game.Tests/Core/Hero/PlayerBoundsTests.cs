/*
 * Checks what PlayerBounds does when the hero is moved outside the level's bounds. Both tests
 * build a floating hero in a PlayerWorld, add the guard, move the hero by hand and step frames so
 * that the guard can react. Level supplies the game manager and the bounded level, and Set maps
 * the test's Side to the matching property. xUnit makes a new instance of the class per test case,
 * so the world is built afresh and Dispose closes it.
 */
using Engine.Core;
using System.Numerics;
using Engine.Maths;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The level-bounds guard: each side constrains or kills, and nothing happens without level bounds.</summary>
public sealed class PlayerBoundsTests : IDisposable
{
    private readonly PlayerWorld _w = new();

    public enum Side { Above, Below, Left, Right }

    [Theory]
    [InlineData(Side.Right, PlayerBounds.BoundsBehavior.Constrain)]
    [InlineData(Side.Left, PlayerBounds.BoundsBehavior.Kill)]
    [InlineData(Side.Above, PlayerBounds.BoundsBehavior.Constrain)]
    [InlineData(Side.Below, PlayerBounds.BoundsBehavior.Kill)]
    public void A_hero_past_a_side_is_put_back_inside_and_killed_only_at_a_kill_side(Side side, PlayerBounds.BoundsBehavior behavior)
    {
        // The hero floats (no gravity, no ground), so only the guard moves it.
        var hero = _w.Hero(new Vector2(0f, -1f), go => go.GetComponent<BrenholtController>()!.DefaultParameters.Gravity = 0f);
        Level(hero);
        var bounds = hero.GameObject.AddComponent<PlayerBounds>();
        Set(bounds, side, behavior);
        _w.Step();

        var outside = side switch
        {
            Side.Right => new Vector3(6f, 0f, 0f),
            Side.Left => new Vector3(-6f, 0f, 0f),
            Side.Above => new Vector3(0f, 6f, 0f),
            _ => new Vector3(0f, -6f, 0f),
        };
        // The expected centre is the bound at 5 less half the hero's 1 × 2 box: 5 − 0.5 = 4.5
        // sideways and 5 − 1 = 4 up or down.
        var inside = side switch
        {
            Side.Right => new Vector3(4.5f, 0f, 0f),
            Side.Left => new Vector3(-4.5f, 0f, 0f),
            Side.Above => new Vector3(0f, 4f, 0f),
            _ => new Vector3(0f, -4f, 0f),
        };
        // The hero also starts at z = 2, while the expected position has z = 0, so the equality
        // check requires the depth to be reset too.
        hero.Transform.Position = outside + new Vector3(0f, 0f, 2f);
        _w.Step();
        _w.Step();

        Assert.Equal(inside, hero.Transform.Position);
        Assert.Equal(behavior == PlayerBounds.BoundsBehavior.Kill, hero.BehaviorState.IsDead);
    }

    [Fact]
    public void Without_level_bounds_or_at_a_nothing_side_the_hero_may_leave()
    {
        var hero = _w.Hero(new Vector2(0f, -1f), go => go.GetComponent<BrenholtController>()!.DefaultParameters.Gravity = 0f);
        var bounds = hero.GameObject.AddComponent<PlayerBounds>();
        bounds.Right = PlayerBounds.BoundsBehavior.Kill;
        _w.Step();
        hero.Transform.Position = new Vector3(9f, 0f, 0f);
        _w.Step();
        Assert.Equal(9f, hero.Transform.Position.X);

        Level(hero);
        bounds.Right = PlayerBounds.BoundsBehavior.Nothing;
        // The guard was added and stepped before a level existed, so it is told to update now that
        // there are bounds. The hero at x = 9 is already past the right side at 5, and only the
        // Nothing setting lets it stay.
        bounds.UpdateBounds();
        _w.Step();
        Assert.Equal(9f, hero.Transform.Position.X);
        Assert.False(hero.BehaviorState.IsDead);
    }

    // A game manager (a death freezes the hero through it) and a level manager with 10 × 10 × 10 bounds
    // around the origin, holding the fixture's hero as its player.
    private static LevelManager Level(CharacterBehavior hero)
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        var level = new GameObject("level").AddComponent<LevelManager>();
        level.LevelBounds = new Bounds(Vector3.Zero, new Vector3(5f, 5f, 5f));
        level.AdoptPlayer(hero);
        level.Enabled = false; // keeps the scene start (gravity, spawn) off the floating test hero
        return level;
    }

    private static void Set(PlayerBounds b, Side side, PlayerBounds.BoundsBehavior behavior)
    {
        // The last side has no case of its own here or in the test's switches, so a new Side value
        // needs an arm in all three.
        switch (side)
        {
            case Side.Above: b.Above = behavior; break;
            case Side.Below: b.Below = behavior; break;
            case Side.Left: b.Left = behavior; break;
            default: b.Right = behavior; break;
        }
    }

    public void Dispose() => _w.Dispose();
}
