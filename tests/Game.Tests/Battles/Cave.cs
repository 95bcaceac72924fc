using System.Numerics;
using DLCBossBattle;
using Engine.Animation;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using TestSupport;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

/// <summary>
/// The Yaohai fight's parts over the shipped templates, clips and tuning (copied from content/): a hero with the
/// game's character animator, the skill and input managers, a following camera and a director wired to anchors
/// laid out as the cave's: the mid point at 0, the locks at ±5, perches at ±4 and 0 up high. A fresh tuning copy
/// can be given instead of the shipped one.
/// </summary>
internal sealed class Cave : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly GameHost T;
    public readonly RecordingAudioSink Sound = new();
    public readonly CharacterBehavior Hero;
    public readonly SkillManager Skills;
    public readonly InputManager Im;
    public readonly CameraFollow2D Follow;
    public readonly YaohaiController Boss;
    public readonly YaohaiBattleConfig Config;
    public readonly LockAttack Left, Right;
    public int LeftHits, RightHits;

    public const string Tuning = "Battle/Yaohai";

    /// <summary>The death screen (off) and the scene's level-script registry, met by the director as it starts.</summary>
    public readonly DeadSplash Dead;

    public Cave(Action<YaohaiBattleConfig>? tune = null)
    {
        T = new GameHost(writeContent: dir =>
        {
            foreach (var d in new[] { "Templates/Boss", "animators", "Battle", "Sprites/Battle" })
                CopyDir(Path.Combine(GameHost.RepoContent, d), Path.Combine(dir, d));
            File.Copy(Path.Combine(GameHost.RepoContent, "ProjectSettings.json"), Path.Combine(dir, "ProjectSettings.json"), true);
        }, input: Input, register: Game.GameTypes.Register);
        T.LoadScene(GameHost.ChapterScene);
        AudioSystem.Current.Sink = Sound;
        GameHost.Add<SaveManager>();
        Im = GameHost.Add<InputManager>();
        Skills = GameHost.Add<SkillManager>();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        Follow = cam.AddComponent<CameraFollow2D>();

        var hero = new GameObject("Hero") { Tag = "Player" };
        hero.Transform.Position = new Vector3(-2, 1, 0);
        hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        hero.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        hero.AddComponent<Animator>().Controller = AnimatorControllers.Of(T.Host).Load("animators/character");
        Hero = hero.AddComponent<CharacterBehavior>();
        GameManager.Instance.Player = Hero;
        GameManager.Instance.GameState = State.InGamePlay;

        Config = Engine.Content.Resources.LoadAsset<YaohaiBattleConfig>(Tuning)!;
        tune?.Invoke(Config);
        Left = LockZone("LockL", -5f, () => LeftHits++);
        Right = LockZone("LockR", 5f, () => RightHits++);

        var dead = new GameObject("DeadPanel");
        dead.SetActive(false);
        Dead = dead.AddComponent<DeadSplash>();
        GameHost.Add<OrvenaiLevelScriptSpace.OrvenaiLevelScript>("LevelScripts");

        var bossGo = new GameObject("YaohaiBody");
        bossGo.Transform.Position = new Vector3(6, 1, 0);
        var bossAnimator = bossGo.AddComponent<Animator>();
        bossAnimator.Controller = AnimatorControllers.Of(T.Host).Load("animators/yaohai");
        var director = new GameObject("Yaohai");
        director.SetActive(false);
        Boss = director.AddComponent<YaohaiController>();
        Boss.boss = bossGo.Transform;
        Boss.bossAnimator = bossAnimator;
        Boss.config = Config;
        Boss.roofPositions = [At("Roof1", -4, 4), At("Roof2", 0, 4.5f), At("Roof3", 4, 4)];
        Boss.leftYaohaiPos = At("LeftYaohai", -6, 1);
        Boss.rightYaohaiPos = At("RightYaohai", 6, 1);
        Boss.leftScreenBoundaryPos = At("LeftScreen", -7, 6);
        Boss.rightScreenBoundaryPos = At("RightScreen", 7, 6);
        Boss.midPointCharger = At("ChargeTop", 0, 2.4f);
        Boss.leftBarrierPos = At("LeftBarrierPos", -3, 1);
        Boss.rightBarrierPos = At("RightBarrierPos", 3, 1);
        Boss.shoutPos = At("Shout", 0, 1);
        Boss.cutsceneSpikeStartPos = At("CoverStart", -4, 6);
        Boss.midPoint = At("MidPoint", 0, 1).GameObject;
        Boss.leftLock = Left;
        Boss.rightLock = Right;
        director.SetActive(true);
        T.Step(2);
    }

    private static Transform At(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        return go.Transform;
    }

    /// <summary>A lock zone 2 wide, its prompt and effect objects off, its hit counted.</summary>
    public static LockAttack LockZone(string name, float x, Action hit)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 1, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 2);
        box.IsTrigger = true;
        var prompt = new GameObject(name + "Prompt");
        prompt.SetActive(false);
        var effect = new GameObject(name + "Effect");
        effect.Transform.Position = new Vector3(x + 0.5f, 1, 0);
        effect.SetActive(false);
        var zone = go.AddComponent<LockAttack>();
        zone.areaCollider = box;
        zone.promotes = [prompt];
        zone.effector = effect;
        zone.hitEvent.AddListener(hit);
        return zone;
    }

    /// <summary>A copy of the shipped template <paramref name="name"/> (Templates/Boss/…) at a point.</summary>
    public static GameObject Spawn(string name, float x, float y)
        => EngineObject.Instantiate(Engine.Content.Resources.LoadTemplate("Templates/Boss/" + name)!, new Vector3(x, y, 0), Quaternion.Identity);

    /// <summary>Puts the hero at x (standing height) and lets a physics step see it.</summary>
    public void Stand(float x)
    {
        Hero.Transform.Position = new Vector3(x, 1, 0);
        T.Step(2);
    }

    /// <summary>Steps frames until the condition holds (at most ten seconds); answers the frames stepped.</summary>
    public int Until(Func<bool> done, int frames = 600)
    {
        int n = 0;
        for (; n < frames && !done(); n++) T.Step();
        Assert.True(done(), "the cave never got there");
        return n;
    }

    /// <summary>Seconds of 60 fps frames until the condition holds.</summary>
    public float SecondsUntil(Func<bool> done, int frames = 1200) => Until(done, frames) / 60f;

    private static void CopyDir(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)), true);
        foreach (var d in Directory.GetDirectories(from)) CopyDir(d, Path.Combine(to, Path.GetFileName(d)));
    }

    public void Dispose() => T.Dispose();
}
