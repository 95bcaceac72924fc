/*
 * Tests AISimpleWalk, a creature that walks by itself and reverses at obstacles. Walker builds it
 * with its own controller and gravity, without input or a CharacterBehavior, so stepping the world
 * is enough to make it move. The tests then watch its Direction and position between walls, at a
 * ledge and after StopWalk.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The simple walker turns at walls and, when it avoids falling, at the edge of a drop.</summary>
public sealed class PlayerWalkerTests : IDisposable
{
    private readonly PlayerWorld _w = new();

    private AISimpleWalk Walker(Vector2 feet, bool avoidFalling)
    {
        var go = new GameObject("creature") { Layer = PlayerWorld.PlayerLayer };
        // The box is 1 × 1, so the centre goes half a unit above the feet.
        go.Transform.Position = new Vector3(feet.X, feet.Y + 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var c = go.AddComponent<BrenholtController>();
        c.PlatformMask = PlayerWorld.PlatformsMask;
        c.DefaultParameters.Gravity = -30f;
        var walk = go.AddComponent<AISimpleWalk>();
        walk.Speed = 3f;
        walk.AvoidFalling = avoidFalling;
        walk.HoleDetectionRaycastLength = 0.5f;
        return walk;
    }

    [Fact]
    public void The_walker_turns_at_walls_and_paces_between_them()
    {
        _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        _w.Box("left wall", new Vector2(-3f, 1f), new Vector2(1f, 2f));
        _w.Box("right wall", new Vector2(3f, 1f), new Vector2(1f, 2f));
        var walker = Walker(Vector2.Zero, avoidFalling: false);

        float maxX = float.MinValue, minX = float.MaxValue;
        int turns = 0;
        var last = walker.Direction;
        // At 3 units a second 300 frames cover 15 units: 2 to the first wall, then 4 per crossing,
        // so turns fall at about 2, 6, 10 and 14.
        for (int i = 0; i < 300; i++)
        {
            _w.Step();
            float x = walker.Transform.Position.X;
            maxX = MathF.Max(maxX, x);
            minX = MathF.Min(minX, x);
            if (walker.Direction != last) turns++;
            last = walker.Direction;
            // The picture must face the way the creature walks on every frame, including the one
            // in which it turns.
            Assert.Equal(walker.Direction.X, MathF.Sign(walker.Transform.LocalScale.X));
        }

        Assert.True(turns >= 3, $"{turns} turns.");
        // The walls' inner faces are at ±2.5, and half the creature's width brings its centre to
        // ±2.
        Assert.Equal(2.5f - 0.5f, maxX, 2);
        Assert.Equal(-2.5f + 0.5f, minX, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walker_that_avoids_falling_turns_at_the_edge_of_a_drop(bool avoidFalling)
    {
        _w.Box("ledge", new Vector2(0f, -0.5f), new Vector2(6f, 1f));
        _w.Box("pit floor", new Vector2(0f, -10.5f), new Vector2(40f, 1f));
        var walker = Walker(Vector2.Zero, avoidFalling);

        // Three seconds allow 9 units of walking, while the ledge ends at x = 3, so a walker that
        // does not turn has time to leave it and fall towards the pit floor, whose top is at −10.
        _w.Step(180);

        if (avoidFalling)
        {
            Assert.Equal(0.5f, walker.Transform.Position.Y, 2);
            Assert.InRange(walker.Transform.Position.X, -3f, 3f);
        }
        else Assert.True(walker.Transform.Position.Y < -5f);
    }

    [Fact]
    public void StopWalk_can_turn_and_stops_in_place()
    {
        _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var walker = Walker(Vector2.Zero, avoidFalling: false);
        _w.Step(10);

        walker.StopWalk(true);
        // The position is read after StopWalk and compared ten frames later, so the creature must
        // have turned left without taking a step that way.
        float x = walker.Transform.Position.X;
        _w.Step(10);

        Assert.Equal(-Vector2.UnitX, walker.Direction);
        Assert.Equal(x, walker.Transform.Position.X, 4);
    }

    public void Dispose() => _w.Dispose();
}
