using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Tests.Core;
using Tarnwick.BrenholtEngine;
using static Tarnwick.BrenholtEngine.GameManager;

namespace Game.Tests.Input;

/// <summary>
/// A headless level fed by a device script: game manager, input manager, a level manager (memory level or not),
/// ground and the hero standing on it at x = 0, in <see cref="GameStateEnum.InGamePlay"/> after construction.
/// </summary>
internal sealed class InputWorld : IDisposable
{
    public ScriptedInput Devices { get; } = new();
    public PlayerWorld World { get; }
    public GameManager Gm { get; }
    public InputManager Input { get; }
    public LevelManager Level { get; }
    public CharacterBehavior Hero { get; }

    public InputWorld(bool inMemory = false, Action<GameObject>? beforeHero = null)
    {
        World = new PlayerWorld(Devices);
        World.T.Host.Settings.Set("StoreChannelBuild", false);
        Gm = new GameObject("GameManager").AddComponent<GameManager>();
        Input = new GameObject("InputManager").AddComponent<InputManager>();
        World.Box("ground", new Vector2(0f, -0.5f), new Vector2(60f, 1f));
        Hero = World.Hero(Vector2.Zero, beforeHero);
        Level = new GameObject("LevelManager").AddComponent<LevelManager>();
        Level.inMemory = inMemory;
        Level.AdoptPlayer(Hero);
        Step();
        Gm.GameState = GameStateEnum.InGamePlay;
        Step();
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Presses a key for one frame and lets it go the next.</summary>
    public void Tap(Key key)
    {
        Devices.Key(key, true);
        Step();
        Devices.Key(key, false);
        Step();
    }

    /// <summary>A raw stick deflection that the pad's device dead zone reports as <paramref name="reported"/>.</summary>
    public static float Raw(float reported) => reported * (InputDefaults.DeadzoneMax - InputDefaults.DeadzoneMin) + InputDefaults.DeadzoneMin;

    public void Dispose() => World.Dispose();
}
