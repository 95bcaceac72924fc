/*
 * Tests the creatures and talismans that threaten or protect the hero, each placed at a chosen
 * distance from the hero's x of 20. The helpers build bodies in code, and a Well fixture supplies
 * the hero, the skills and the frame clock. Chasers and the walker spider are started by direct
 * calls, while the enemy finds the hero by range. Contacts with objects tagged repel or Fu come
 * through overlapping trigger boxes. Outcomes are read from positions, states and the hero's
 * IsDead after a set number of frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

/// <summary>The hazards beside the well's hero (x 20); the boss idles far off. No animators unless a test adds one.</summary>
public sealed class HazardTests
{
    private static BoxCollider2D Box(GameObject on, Vector2 size, bool trigger = true)
    {
        var b = on.AddComponent<BoxCollider2D>();
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    /// <summary>
    /// The kinematic body and zero gravity keep the creature at the height where it was placed, so
    /// only its own behaviour moves it. The optional AISimpleWalk has to be added before a
    /// component that relies on it, such as AttackSpider.
    /// </summary>
    private static GameObject Walker(string name, float x, bool walker = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0, 0);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Box(go, new Vector2(0.6f, 0.6f));
        go.AddComponent<BrenholtController>().DefaultParameters.Gravity = 0f;
        if (walker) go.AddComponent<AISimpleWalk>();
        return go;
    }

    /// <summary>
    /// The sight box sits on a child, so it can be switched off without the chaser. Centred on the
    /// chaser, a width of 8 reaches 4 units each way, just the distance from x 16 to the hero at
    /// 20. A start at 15 needs the wider 12.
    /// </summary>
    private static AIMoveOnSight Chaser(float x, float sight = 8f)
    {
        var go = Walker("Chaser", x);
        var eye = new GameObject("Sight");
        eye.Transform.SetParent(go.Transform, false);
        var chaser = go.AddComponent<AIMoveOnSight>();
        chaser.lineOfSight = Box(eye, new Vector2(sight, 2f));
        return chaser;
    }

    /// <summary>
    /// Detection goes by the tag and a one-unit trigger box. Placed at a creature's own position,
    /// it overlaps from the next physics step.
    /// </summary>
    private static GameObject Repel(Vector3 at)
    {
        var go = new GameObject("Repel") { Tag = "repel" };
        go.Transform.Position = at;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Box(go, new Vector2(1f, 1f));
        return go;
    }

    [Fact]
    public void A_chaser_threatens_once_then_runs_at_the_hero_facing_it_and_bites_at_most_every_recovery()
    {
        using var w = new Well();
        var c = Chaser(16f);
        c.attackDelay = 0.5f;
        w.T.Step(2);
        c.Threat();
        // The second call must neither count again nor restart the delay: times stays at 1, and
        // the chaser still sets off after the 0.5 seconds.
        c.Threat();
        Assert.Equal(1, c.times);
        // The first reading, 0.3 seconds in, falls within the attack delay of 0.5. The second, at
        // 0.8, leaves about 0.3 seconds of running, enough to pass 16.2.
        w.Seconds(0.3f);
        Assert.Equal(16f, c.Transform.Position.X, 3); // still threatening
        w.Seconds(0.5f);
        Assert.True(c.Transform.Position.X > 16.2f, "no chase after the threat");
        Assert.True(c.Transform.LocalScale.X < 0f, "a chaser running right has a negative x scale");
        Assert.True(w.T.Host.StepUntil(() => MathF.Abs(w.Hero.Transform.Position.X - c.Transform.Position.X) <= c.StopDistance, 600));
        int bites = 0;
        bool could = c._canAttack;
        for (int i = 0; i < 300; i++) // five seconds at the hero's side
        {
            w.T.Step();
            // A bite is counted when _canAttack goes from true to false. A chaser that stays in
            // recovery over many frames therefore counts once.
            if (could && !c._canAttack) bites++;
            could = c._canAttack;
        }
        Assert.InRange(bites, 2, 3);
    }

    [Fact]
    public void An_unseen_hero_stops_the_chase_at_once_and_it_resumes_the_same_way()
    {
        using var w = new Well();
        var c = Chaser(15f, sight: 12f);
        w.T.Step(2);
        c.Threat();
        w.Seconds(0.5f);
        // Hiding the hero has to come before moving it. At x 5 the hero is about ten units behind
        // the chaser, outside its 6-unit reach, so on resuming it has only its last known
        // direction to follow.
        w.Skills.playerVisible = false;
        w.T.Step(2);
        float x = c.Transform.Position.X;
        w.Hero.Transform.Position = new Vector3(5f, 0, 0); // behind it, and out of sight
        w.Seconds(0.5f);
        Assert.Equal(x, c.Transform.Position.X, 3);
        w.Skills.playerVisible = true;
        w.Seconds(0.5f);
        Assert.True(c.Transform.Position.X > x, "it should go on the way it last saw the hero");
    }

    [Fact]
    public void The_repel_kills_a_chaser_and_its_bite_kills_the_hero()
    {
        using var w = new Well();
        var c = Chaser(18f);
        w.T.Step(2);
        c.Threat();
        w.Seconds(0.2f);
        Repel(c.Transform.Position);
        w.T.Step(3);
        Assert.False(c.lineOfSight!.GameObject.ActiveSelf);
        Assert.False(c._canAttack);
        // Contact with the repel only switches off the sight and the bite. The object itself goes
        // inactive through spiderDestroy, which the test calls by hand.
        c.spiderDestroy();
        Assert.False(c.GameObject.ActiveSelf);

        var d = Chaser(21f);
        w.T.Step(2);
        float x = d.Transform.Position.X;
        // A negative x scale means facing right for this creature, so Attackmove lunges by +0.25
        // in x.
        d.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        d.Attackmove();
        Assert.Equal(x + 0.25f, d.Transform.Position.X, 4);
        d.kill();
        Assert.Equal((true, State.InTransit), (w.Hero.BehaviorState.IsDead, GameManager.Instance.GameState));
    }

    [Fact]
    public void The_walker_spider_chases_with_the_facing_it_started_with_walks_home_and_dies_at_once_without_a_clip()
    {
        using var w = new Well();
        var go = Walker("AttackSpider", 17f, walker: true);
        var s = go.AddComponent<AttackSpider>();
        s.speed = 2f;
        s.idleTime = 0.5f;
        w.T.Step(2);
        s.ChasePlayer();
        w.Seconds(0.5f);
        float x = s.Transform.Position.X;
        Assert.True(x > 17.5f);
        // The hero jumps behind the spider in mid-chase. A chase that took its direction afresh
        // each frame would turn left here, but this one must keep going right.
        w.Hero.Transform.Position = new Vector3(10f, 0, 0); // now behind it
        w.Seconds(0.5f);
        Assert.True(s.Transform.Position.X > x, "the chase turned");

        s.BackToPatrol();
        // At 0.4 seconds the spider is still within its idleTime of 0.5, so it has not yet lost
        // the ground it gained. After that it walks back until its Speed is 0, near its starting x
        // of 17.
        w.Seconds(0.4f);
        Assert.True(s.Transform.Position.X > x);
        Assert.True(w.T.Host.StepUntil(() => s.spiderAIWalk!.Speed == 0f, 600));
        Assert.Equal(17f, s.Transform.Position.X, 1);

        s.status = AttackSpiderStatus.Chasing;
        Assert.Equal(0, (int)s.status);
        s.Die();
        // A chase asked for after death must not revive the spider. With no animator there is no
        // clip to wait for, so the object is gone within two frames.
        s.ChasePlayer();
        w.T.Step(2);
        Assert.False(go.IsAlive);
    }

    /// <summary>
    /// The indicators start hidden, so one that is active later was shown by the enemy itself. The
    /// two frames at the end let the components start before a test reads or changes their state.
    /// </summary>
    private static enemy Enemy(Well w, float x, projectile.mode mode = projectile.mode.fire)
    {
        var go = Walker("Enemy", x);
        var e = go.AddComponent<enemy>();
        e.normalSpeed = 1f;
        e.slowedSpeed = 0.5f;
        e.detectRange = 4f;
        e.stopRange = 0.5f;
        e.AffectedMode = mode;
        var bar = new GameObject("Bar");
        bar.AddComponent<RectTransform>();
        e.HealthBar = bar;
        e.statusIndicator = new GameObject("Indicator");
        e.FireStatus = new GameObject("Fire");
        e.WaterStatus = new GameObject("Water");
        foreach (var shown in new[] { e.statusIndicator, e.FireStatus, e.WaterStatus }) shown.SetActive(false);
        w.T.Step(2);
        return e;
    }

    [Fact]
    public void A_steady_repel_wears_the_enemy_down_one_point_a_step_and_it_dies_at_zero()
    {
        using var w = new Well();
        var e = Enemy(w, 30f);
        // At x 30 the hero is ten units away, beyond the detect range of 4, and the enemy is
        // stationary as well. It therefore stays inside the repel's box while its health drains.
        e.IsStationary = true;
        int died = 0;
        e.DieEvent!.AddListener(() => died++);
        Repel(e.Transform.Position);
        w.T.Step(10);
        Assert.InRange(e.health, 80, 99);
        Assert.Equal((enemy.status.slow, 0.5f), (e._status, e.movementSpeed));
        // The bar's width shows the health lost, not the health left: at 90 health it is (100 -
        // 90) / 100 * 20 = 2.
        Assert.Equal((100 - e.health) / 100f * 20f, e.HealthBar!.GetComponent<RectTransform>()!.SizeDelta.X, 4);
        Assert.True(w.T.Host.StepUntil(() => e._state == enemy.state.dead, 300));
        w.T.Step(10);
        Assert.Equal((0, 1, false), (e.health, died, e.HealthBar.ActiveSelf));
    }

    // A talisman only kills a weakened enemy of its own mode; every talisman that touches it is spent.
    [Theory]
    [InlineData(false, projectile.mode.fire, false)]
    [InlineData(true, projectile.mode.water, false)]
    [InlineData(true, projectile.mode.fire, true)]
    public void A_talisman_kills_only_a_weakened_enemy_of_its_mode(bool weakened, projectile.mode fu, bool dies)
    {
        using var w = new Well();
        var e = Enemy(w, 30f);
        e.IsStationary = true;
        if (weakened) e.Weakened();
        // The second value combines two checks, fire shown and water hidden, so a weakened fire
        // enemy must show its own mode only. An enemy at full strength shows neither.
        Assert.Equal((weakened, weakened), (e.statusIndicator!.ActiveSelf, e.FireStatus!.ActiveSelf && !e.WaterStatus!.ActiveSelf));
        var go = new GameObject("Fu") { Tag = "Fu" };
        go.Transform.Position = e.Transform.Position;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Box(go, new Vector2(0.3f, 0.3f));
        var talisman = go.AddComponent<projectile>();
        talisman.FuMode = fu;
        talisman.TimeToLive = 5f;
        w.T.Step(3);
        Assert.False(go.IsAlive);
        Assert.Equal(dies, e._state == enemy.state.dead);
        if (!weakened || dies) return;
        w.Seconds(3.1f); // the weakness wears off: full health, normal again
        Assert.Equal((enemy.state.normal, 100, false), (e._state, e.health, e.statusIndicator.ActiveSelf));
    }

    [Fact]
    public void The_enemy_chases_within_range_and_kills_a_second_after_its_attack_unless_it_dies_first()
    {
        using var w = new Well();
        // Two units from the hero lies between the stop range of 0.5 and the detect range of 4, so
        // the enemy chases first. It runs left with a scale of -1, the opposite sign convention to
        // the chaser's.
        var e = Enemy(w, 22f);
        w.T.Step(5);
        Assert.Equal(enemy.state.chasing, e._state);
        Assert.Equal(-1f, e.Transform.LocalScale.X);
        Assert.True(w.T.Host.StepUntil(() => e._state == enemy.state.attack, 300));
        // The kill is delayed by a second: the hero is alive 0.5 seconds after the attack begins
        // and dead by 1.1.
        w.Seconds(0.5f);
        Assert.False(w.Hero.BehaviorState.IsDead);
        w.Seconds(0.6f);
        Assert.True(w.Hero.BehaviorState.IsDead);

        using var again = new Well();
        // At 0.2 units the enemy is already inside its stop range and attacks without a chase.
        // Dying during the delay must cancel the pending kill.
        var f = Enemy(again, 20.2f);
        again.T.Step(3);
        Assert.Equal(enemy.state.attack, f._state);
        f.Die();
        again.Seconds(1.5f);
        Assert.False(again.Hero.BehaviorState.IsDead);
    }

    /// <summary>
    /// With a time to live of 0 the talisman is gone after one frame, so that row's last value is
    /// never used. In the second row, speed 2 with an initial x velocity of -1 gives 3 units a
    /// second, or 1.5 after 30 frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, 0f)]
    [InlineData(1f, 2f, -1f, 3f)]
    public void A_talisman_flies_straight_and_expires(float ttl, float speed, float vx, float perSecond)
    {
        using var w = new Well();
        var effect = new GameObject("Puff");
        effect.SetActive(false);
        var go = new GameObject("Fu");
        var p = go.AddComponent<projectile>();
        (p.TimeToLive, p.speed, p.DestroyedEffect) = (ttl, speed, effect);
        p.Initialize(null, new Vector2(0f, 1f), new Vector2(vx, 0f));
        Assert.Equal(new Vector3(0f, 1f, 0f), go.Transform.Right, new Vec3Comparer());
        w.T.Step(1);
        if (ttl == 0f)
        {
            Assert.False(go.IsAlive);
            // Excluding the template by reference means that only a copy made when the talisman
            // expired can satisfy the search.
            Assert.Contains(GameObject.FindObjectsByType<Transform>(true), t => t.GameObject.Name.StartsWith("Puff", StringComparison.Ordinal) && t.GameObject != effect);
            return;
        }
        w.T.Step(29);
        Assert.Equal(perSecond * 30f / 60f, go.Transform.Position.Y, 2);
        // This brings the total to about 1.1 seconds, just past the time to live of 1.
        w.Seconds(0.6f);
        Assert.False(go.IsAlive);
    }

    private sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Equality within a tolerance has no matching hash of its own, so one constant keeps
        /// vectors that compare equal from hashing differently.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
