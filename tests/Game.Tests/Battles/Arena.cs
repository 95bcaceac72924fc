using System.Numerics;
using ElementCrush;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;
using Game.Tests.UI;
using Tarnwick.BrenholtEngine;
using TestSupport;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

/// <summary>
/// An element-crush arena built in the chapter scene: a battle with one starter zone and core per entry of
/// <c>zones</c> (x positions; a negative core scale mirrors it), a solid orb template with its own light, a hero
/// that can stand in a zone, the skill manager and the input manager. No animators: every clip lasts no time.
/// </summary>
internal sealed class Arena : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly GameHost T;
    public readonly RecordingAudioSink Sound = new();
    public readonly ElementCrushController Battle;
    public readonly List<ElementAttackStarter> Zones = [];
    public readonly List<ElementTarget> Cores = [];
    public readonly CharacterBehavior Hero;
    public readonly SkillManager Skills;
    public readonly InputManager Im;
    public int Solved;

    public Arena(float[]? zones = null, bool mirrorFirst = false, bool teach = false)
    {
        T = new GameHost(input: Input);
        T.LoadScene(GameHost.ChapterScene);
        AudioSystem.Current.Sink = Sound;
        Im = GameHost.Add<InputManager>();
        Skills = GameHost.Add<SkillManager>();
        var hero = new GameObject("Hero") { Tag = "Player" };
        hero.Transform.Position = new Vector3(-20, 0, 0);
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        Hero = hero.AddComponent<CharacterBehavior>();
        GameManager.Instance.Player = Hero;
        GameManager.Instance.GameState = State.InGamePlay;

        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var config = new ElementCrushConfig { ElementPrefab = OrbTemplate(templates.Transform), EffectPrefab = FlashTemplate(templates.Transform) };

        var battle = new GameObject("Battle");
        Battle = battle.AddComponent<ElementCrushController>();
        Battle.puzzleType = PuzzleBase.PuzzleType.World;
        Battle.config = config;
        Battle.solveEvent.AddListener(() => Solved++);
        int i = 0;
        foreach (float x in zones ?? [0f, 10f])
        {
            var coreGo = new GameObject("Core" + i);
            coreGo.SetActive(false);
            coreGo.Transform.Position = new Vector3(x, 3, 0);
            if (mirrorFirst && i == 0) coreGo.Transform.LocalScale = new Vector3(-1, 1, 1);
            coreGo.AddComponent<SpriteRenderer>();
            coreGo.AddComponent<Light2D>();
            coreGo.AddComponent<CircleCollider2D>().Radius = 0.2f;
            var core = coreGo.AddComponent<ElementTarget>();
            var zoneGo = new GameObject("Zone" + i);
            zoneGo.Transform.Position = new Vector3(x, 0, 0);
            var box = zoneGo.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2, 2);
            box.IsTrigger = true;
            var zone = zoneGo.AddComponent<ElementAttackStarter>();
            zone.crushController = Battle;
            zone.core = core;
            zone.skipTutroial = !(teach && i == 0);
            Battle.coreList.Add(zone, core);
            Zones.Add(zone);
            Cores.Add(core);
            i++;
        }
        T.Step(2);
    }

    private static GameObject OrbTemplate(Transform parent)
    {
        var orb = new GameObject("Orb");
        orb.Transform.SetParent(parent, false);
        orb.AddComponent<SpriteRenderer>();
        orb.AddComponent<Light2D>();
        var body = orb.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        orb.AddComponent<CircleCollider2D>().Radius = 0.1f;
        orb.AddComponent<ElementOrb>();
        return orb;
    }

    private static GameObject FlashTemplate(Transform parent)
    {
        var flash = new GameObject("Flash");
        flash.Transform.SetParent(parent, false);
        flash.AddComponent<Light2D>().OuterRadius = 0.1f;
        return flash;
    }

    /// <summary>Puts the hero in zone <paramref name="i"/> (or far off for −1) and lets a physics step see it.</summary>
    public void Stand(int i)
    {
        Hero.Transform.Position = i < 0 ? new Vector3(-20, 0, 0) : Zones[i].Transform.Position;
        T.Step(4);
    }

    /// <summary>Fires the talisman skill, as the skill button does.</summary>
    public void Fire() => Skills.FuSkill();

    /// <summary>Stands in the zone, fires and waits for the core to be ready.</summary>
    public ElementTarget Open(int i = 0)
    {
        Stand(i);
        Fire();
        Until(() => Cores[i].isInitialised);
        T.Step(2); // the stance's own wait ends a frame later
        return Cores[i];
    }

    /// <summary>Steps frames until the condition holds (at most ten seconds).</summary>
    public void Until(Func<bool> done, int frames = 600)
    {
        for (int n = 0; n < frames && !done(); n++) T.Step();
        Assert.True(done(), "the arena never got there");
    }

    /// <summary>The core's first live orb of its current element, waiting for one to spawn.</summary>
    public ElementOrb Matching(ElementTarget core)
    {
        ElementOrb? orb = null;
        Until(() => (orb = core.orbList.Find(o => o && o.elementType == core.targetType && o.status == MoveStatus.Start)) is not null);
        return orb!;
    }

    /// <summary>Picks a matching orb; with no pointer in use the orb flies into the core. Answers once it has hit.</summary>
    public void Hit(ElementTarget core)
    {
        int before = core.hitPoint;
        core.typeChangingPause = true;
        var orb = Matching(core);
        orb.Pick();
        Until(() => core.hitPoint < before);
        core.typeChangingPause = false;
    }

    public void Dispose() => T.Dispose();
}
