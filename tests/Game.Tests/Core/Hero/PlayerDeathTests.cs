/*
 * Follows the hero through death and back: Kill, the god mode that blocks it, and the checkpoint
 * that undoes it. The constructor lays the ground and hooks the game manager's state change and
 * the vibration callback, both of which write to _calls, so tests can compare which effects ran
 * and in what order. The hooks are set before a hero exists, so nothing it triggers is missed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>Kill, god mode, respawn at a checkpoint and its listeners.</summary>
public sealed class PlayerDeathTests : IDisposable
{
    private readonly PlayerWorld _w = new();
    private readonly List<string> _calls = [];

    public PlayerDeathTests()
    {
        _w.Box("ground", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.setStateCallBack += (_, next) => _calls.Add("state " + next);
        InputManager.OnVibrate = _ => _calls.Add("vibrate");
    }

    [Fact]
    public void Kill_runs_the_death_once_and_a_second_kill_does_nothing_more()
    {
        var hero = _w.Hero(Vector2.Zero);
        GameManager.Instance.Player = hero;
        var skill = new GameObject("pipa effect") { Tag = "pipa_skill" };
        _w.Step(3);

        hero.Kill();
        // No frame passes between the two calls, so the first must mark the hero dead at once for
        // the second to be ignored.
        hero.Kill();
        _w.Step();

        Assert.Equal(["state InTransit", "vibrate"], _calls);
        Assert.False(GameManager.Instance.CanMove); // frozen
        Assert.True(hero.BehaviorState.IsDead);
        Assert.Equal(0, hero.Health);
        Assert.False(skill.IsAlive);
        // These compare references: death must drop any override and return to the default
        // parameter objects themselves, not to equal values.
        Assert.Same(hero.DefaultBehaviorParameters, hero.BehaviorParameters);
        Assert.Same(hero.Controller!.DefaultParameters, hero.Controller.Parameters);

        float x = hero.Transform.Position.X;
        // Input given after death must not move the hero, hence the exact comparison of x.
        hero.SetHorizontalMove(1f);
        _w.Step(10);
        Assert.Equal(x, hero.Transform.Position.X);
    }

    [Fact]
    public void God_mode_ignores_kill()
    {
        var hero = _w.Hero(Vector2.Zero);
        hero.godmode = true;
        hero.Kill();
        Assert.Empty(_calls);
        Assert.False(hero.BehaviorState.IsDead);
        Assert.Equal(100, hero.Health);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Spawning_at_a_checkpoint_respawns_facing_right_and_restores_its_walkers(bool hide)
    {
        var hero = _w.Hero(Vector2.Zero);
        var sprite = hero.GetComponent<SpriteRenderer>()!;
        // Switched off beforehand so that the case without hiding proves that spawning turns the
        // sprite on again.
        sprite.Enabled = false;
        var checkpoint = new GameObject("InitCkpt") { Tag = "InitCkpt" };
        checkpoint.Transform.Position = new Vector3(-6f, 1f, 0f);
        var cp = checkpoint.AddComponent<CheckPoint>();

        var walkerObject = new GameObject("walker");
        walkerObject.Transform.Position = new Vector3(8f, 1f, 0f);
        walkerObject.AddComponent<Engine.Physics.BoxCollider2D>();
        walkerObject.AddComponent<BrenholtController>().PlatformMask = PlayerWorld.PlatformsMask;
        var walker = walkerObject.AddComponent<AISimpleWalk>();
        // Assigning the walker makes it a listener, which the checkpoint restores when it spawns
        // the player.
        cp.AssignObjectToCheckPoint(walker);

        _w.Step(3);
        // FaceDir(true) turns the hero left, so facing right afterwards must come from the
        // respawn.
        hero.FaceDir(true);
        hero.Kill();
        // Direction, position and active state are all disturbed here, so that each assertion on
        // the walker below has something to restore.
        walker.ChangeDirection();
        walkerObject.Transform.Position = new Vector3(10f, 0.5f, 0f);
        walkerObject.SetActive(false);

        cp.SpawnPlayer(hero, hide);

        Assert.True(hero.IsFacingRight);
        Assert.Equal(1f, hero.Transform.LocalScale.X);
        Assert.False(hero.BehaviorState.IsDead);
        Assert.Equal(100, hero.Health);
        Assert.Equal(new Vector3(-6f, 1f, 0f), hero.Transform.Position);
        Assert.Equal(!hide, sprite.Enabled);
        Assert.True(walkerObject.ActiveSelf);
        Assert.Equal(Vector2.UnitX, walker.Direction);
        // The walker returns to where it was placed before the first step, not to where the three
        // frames or the later move left it.
        Assert.Equal(new Vector3(8f, 1f, 0f), walkerObject.Transform.Position);
        Assert.Equal(1f, walkerObject.Transform.LocalScale.X);
    }

    public void Dispose() => _w.Dispose();
}
