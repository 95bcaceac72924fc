using Engine.Core;
using Engine.Maths;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// Where the hero, its controller and the level guards reach the game manager, the level manager, the GUI,
/// the memory clock, sound and haptics. Each slot belongs to the current host and starts with a harmless
/// default; the owners of those services put their real calls in.
/// </summary>
internal static class PlayerSeams
{
    /// <summary>The game-state value the hero's death sets (GameStateEnum.InTransit).</summary>
    public const int InTransit = 3;

    private static readonly HostLocal<Action<int>> _setGameState = new(static _ => { });
    private static readonly HostLocal<Action> _freezeCharacter = new(static () => { });
    private static readonly HostLocal<Action> _openDeadPanel = new(static () => { });
    private static readonly HostLocal<Func<bool>> _inMemoryLevel = new(static () => false);
    private static readonly HostLocal<Func<float>> _memoryTimeScale = new(static () => 1f);
    private static readonly HostLocal<Func<Bounds?>> _levelBounds = new(static () => null);
    private static readonly HostLocal<Action<CharacterBehavior>> _killPlayer = new(static p => p.Kill());
    private static readonly HostLocal<Func<CharacterBehavior?>> _player = new(FindPlayer);
    private static readonly HostLocal<Action<string, GameObject>> _postSound = new(static (_, _) => { });
    private static readonly HostLocal<Action> _vibrate = new(static () => { });

    /// <summary>Sets GameManager.GameState to the given GameStateEnum value (announced to its subscribers); default: nothing.</summary>
    public static Action<int> SetGameState { get => _setGameState.Value; set => _setGameState.Value = value; }

    /// <summary>GameManager.FreezeCharacter(): stops the hero's input and walking; default: nothing.</summary>
    public static Action FreezeCharacter { get => _freezeCharacter.Value; set => _freezeCharacter.Value = value; }

    /// <summary>GUIManager.OpenDeadPanel() when a GUI facade exists; default: nothing.</summary>
    public static Action OpenDeadPanel { get => _openDeadPanel.Value; set => _openDeadPanel.Value = value; }

    /// <summary>LevelManager.Instance?.inMemory: the scene is a memory level; default false.</summary>
    public static Func<bool> InMemoryLevel { get => _inMemoryLevel.Value; set => _inMemoryLevel.Value = value; }

    /// <summary>MemoryTimeManager.TimeScale: the memory clock's rate (0 stopped, 1 normal); default 1.</summary>
    public static Func<float> MemoryTimeScale { get => _memoryTimeScale.Value; set => _memoryTimeScale.Value = value; }

    /// <summary>LevelManager.Instance?.LevelBounds, or none outside level scenes; default none.</summary>
    public static Func<Bounds?> LevelBounds { get => _levelBounds.Value; set => _levelBounds.Value = value; }

    /// <summary>LevelManager.KillPlayer(): the bounds guard's death with respawn; default: the hero's own Kill().</summary>
    public static Action<CharacterBehavior> KillPlayer { get => _killPlayer.Value; set => _killPlayer.Value = value; }

    /// <summary>GameManager.Player; default: the hero on the object tagged "Player".</summary>
    public static Func<CharacterBehavior?> Player { get => _player.Value; set => _player.Value = value; }

    /// <summary>SoundManager's post of a sound by name on an object; default: silent.</summary>
    public static Action<string, GameObject> PostSound { get => _postSound.Value; set => _postSound.Value = value; }

    /// <summary>One pulse of device vibration; default: nothing.</summary>
    public static Action Vibrate { get => _vibrate.Value; set => _vibrate.Value = value; }

    private static CharacterBehavior? FindPlayer() => GameObject.FindWithTag("Player")?.GetComponent<CharacterBehavior>();
}
