using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>A headless host with the player types, the "Player" and "Platforms" layers and a prompt template, plus builders for ground, slopes and the hero.</summary>
internal sealed class PlayerWorld : IDisposable
{
    public const int PlayerLayer = 9;
    public const int PlatformsLayer = 10;
    public const int PlatformsMask = 1 << PlatformsLayer;
    public const float Frame = 1f / 60f;

    public TestHost T { get; }

    public PlayerWorld(Engine.Input.IInputSource? input = null)
    {
        T = new TestHost(WriteContent, Game.GameTypes.Register, input: input);
        T.Host.MakeCurrent();
    }

    private static void WriteContent(string dir)
    {
        TestHost.WriteFile(dir, "ProjectSettings.json", """{ "layers": { "9": "Player", "10": "Platforms" } }""");
        TestHost.WriteFile(dir, "Input/Controls.json", File.ReadAllText(Path.Combine(Support.GameHost.RepoContent, "Input", "Controls.json")));
        TestHost.WriteFile(dir, "animators/ghost_fire.controller.json", File.ReadAllText(Path.Combine(Support.GameHost.RepoContent, "animators", "ghost_fire.controller.json")));
        TestHost.WriteFile(dir, "GUI/ButtonA.template.json", """{ "object": { "name": "ButtonA", "components": [ { "type": "SpriteRenderer" } ] } }""");
    }

    public void Step(int frames = 1) => T.Step(frames, Frame);

    /// <summary>A solid box on the platform layer, by its centre and size.</summary>
    public GameObject Box(string name, Vector2 center, Vector2 size, int layer = PlatformsLayer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(center, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    /// <summary>A ramp rising to the right from (<paramref name="footX"/>, <paramref name="baseY"/>) at <paramref name="degrees"/>, <paramref name="rise"/> high, with a flat top beyond it.</summary>
    public GameObject Slope(float footX, float baseY, float degrees, float rise)
    {
        float run = rise / MathF.Tan(degrees * MathF.PI / 180f);
        var go = new GameObject("slope") { Layer = PlatformsLayer };
        go.AddComponent<PolygonCollider2D>().Points =
            [new(footX, baseY), new(footX + run, baseY + rise), new(footX + run + 20f, baseY + rise), new(footX + run + 20f, baseY)];
        return go;
    }

    /// <summary>The hero: a 1 × 2 box with a kinematic body, the controller (gravity −30) and the behaviour, its feet at <paramref name="feet"/>.</summary>
    public CharacterBehavior Hero(Vector2 feet, Action<GameObject>? before = null)
    {
        var go = new GameObject("dozir") { Tag = "Player", Layer = PlayerLayer };
        go.Transform.Position = new Vector3(feet.X, feet.Y + 1f, 0f);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 2f);
        var c = go.AddComponent<BrenholtController>();
        c.PlatformMask = PlatformsMask;
        c.DefaultParameters.Gravity = -30f;
        before?.Invoke(go);
        return go.AddComponent<CharacterBehavior>();
    }

    /// <summary>Bottom of the hero's box.</summary>
    public static float Feet(CharacterBehavior hero) => hero.Transform.Position.Y - 1f;

    public void Dispose() => T.Dispose();
}
