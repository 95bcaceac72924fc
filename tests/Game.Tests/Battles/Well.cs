/*
 * Sets up a playable spider fight without the real scene and gives tests the handles to drive it.
 * The constructor loads the level, adds the managers and the hero, then the spike template and the
 * boss, links them through the boss's fields and runs two frames. Tests then call the boss
 * directly, or Charging to reach the middle of a charge, and let time pass with Seconds. Listeners
 * on the events of the boss and its collider feed the public counters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using TestSupport;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

/// <summary>
/// The spider's well built in the base level: a hero (body, box, sprite and character), the skill manager and the
/// input manager, and the boss with its kinematic body, trigger, real controller and walker (no gravity, so it keeps
/// its height), its charge collider child and a spike template. No animator: every clip lasts no time.
/// </summary>
internal sealed class Well : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly GameHost T;
    public readonly CharacterBehavior Hero;
    public readonly SkillManager Skills;
    public readonly Spider Boss;
    public readonly ChargeCollider Charge;
    public readonly AISimpleWalk Walker;
    public readonly Rigidbody2D Body;
    public readonly GameObject Killable;
    /// <summary>
    /// Raised by the listeners added in the constructor and not reset, so a test that wants the
    /// change over a span reads the value before it.
    /// </summary>
    public int SloMoFrames, Exits, Hints, Recovered;

    public Well(float distance = 3f, float targetSloMo = 0.3f)
    {
        T = new GameHost(input: Input);
        // The level comes first, because GameManager.Instance is used further down.
        T.LoadScene(GameHost.LevelScene);
        GameHost.Add<InputManager>();
        Skills = GameHost.Add<SkillManager>();
        Skills.GameData = new GameData();
        Skills.GameData.m_skill.m_pipa = true;
        Skills.CanPipa = true;
        var hero = new GameObject("Hero") { Tag = "Player" };
        // The boss stays at the origin, so the hero starts 20 units away, outside the default
        // reach of 3.
        hero.Transform.Position = new Vector3(20, 0, 0);
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        hero.AddComponent<SpriteRenderer>();
        Hero = hero.AddComponent<CharacterBehavior>();
        GameManager.Instance.Player = Hero;
        GameManager.Instance.GameState = State.InGamePlay;

        Killable = new GameObject("KillObject");
        var templates = new GameObject("Templates");
        // The parent is switched off before the spike gets its components. The template is thus
        // inactive in the scene and Spikes skips it, while its own active flag stays on for copies
        // placed elsewhere.
        templates.SetActive(false);
        var spike = new GameObject("Spike");
        spike.Transform.SetParent(templates.Transform, false);
        var box = spike.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.4f, 1f);
        spike.AddComponent<Spike>();

        var go = new GameObject("Spider");
        Body = go.AddComponent<Rigidbody2D>();
        Body.BodyType = RigidbodyType2D.Kinematic;
        var own = go.AddComponent<BoxCollider2D>();
        own.IsTrigger = true;
        own.Size = new Vector2(1f, 1f);
        go.AddComponent<BrenholtController>().DefaultParameters.Gravity = 0f;
        Walker = go.AddComponent<AISimpleWalk>();
        var charge = new GameObject("ChargeCollider");
        charge.Transform.SetParent(go.Transform, false);
        var hit = charge.AddComponent<BoxCollider2D>();
        hit.IsTrigger = true;
        hit.Size = new Vector2(1f, 1f);
        Charge = charge.AddComponent<ChargeCollider>();
        Charge.distance = distance;
        Charge.targetSloMo = targetSloMo;
        Charge.sloMoEffect.AddListener(() => SloMoFrames++);
        Charge.exitEffect.AddListener(() => Exits++);
        Charge.HintWhenCharge.AddListener(() => Hints++);
        // Added after the body, controller and walker on the same object. Its fields are filled
        // before the first frame runs.
        Boss = go.AddComponent<Spider>();
        Boss.walkingSpeed = 1.5f;
        Boss.chargeCollider = charge;
        Boss.allCollider.Add(charge);
        Boss.Skill01_prefab = spike;
        Boss.disableOnKill.Add(Killable);
        Boss.recoverEvent.AddListener(() => Recovered++);
        T.Step(2);
    }

    public IEnumerable<Spike> Spikes => GameObject.FindObjectsByType<Spike>().Where(s => s.GameObject.ActiveInHierarchy);

    /// <summary>Runs a charge from the preparation: the boss charging, the hero <paramref name="heroAhead"/> units ahead of it.</summary>
    public void Charging(float heroAhead = 2f)
    {
        // The hero is placed relative to the boss after the preparation has begun. The extra 0.05
        // s, three frames, carries the run past chargeDelay, and the assertion stops a test whose
        // charge never started.
        Boss.Walk();
        Boss.PrepareToCharge();
        Hero.Transform.Position = Boss.Transform.Position + new Vector3(heroAhead, 0, 0);
        Seconds(Boss.chargeDelay + 0.05f);
        Assert.Equal(Spider.SpiderAction.Charging, Boss.status);
    }

    /// <summary>
    /// Turns game seconds into frames at 60 a second, using the time scale at the moment of the
    /// call: one second is 60 frames at scale 1 and about 200 at 0.3. The floor of 0.01 avoids a
    /// division by zero while paused.
    /// </summary>
    public void Seconds(float s) => T.Step((int)MathF.Ceiling(s * 60f / MathF.Max(Engine.Timing.GameTime.TimeScale, 0.01f)));

    public void Dispose() => T.Dispose();
}
