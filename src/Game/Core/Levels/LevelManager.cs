using Engine.Timing;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The per-scene level manager: creates the player, restores the save or starts the scene fresh, places the
/// player at the start checkpoint, tells the start-up graph to begin, and is the one way to leave the scene.
/// </summary>
public partial class LevelManager : Behaviour
{
    /// <summary>The player character to create (a template).</summary>
    public GameObject? PlayerPrefab;

    /// <summary>Fade-out length in seconds when leaving the scene.</summary>
    public float OutroFadeDuration = 2f;

    /// <summary>The level's bounds for the player's bounds guard.</summary>
    public Bounds LevelBounds = new(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(5f, 5f, 5f));

    /// <summary>Its height is the camera's start height when <see cref="isCameraYposFixed"/>.</summary>
    public GameObject? CameraInitTarget;

    /// <summary>The camera does not follow the player vertically.</summary>
    public bool isCameraYposFixed;

    /// <summary>The object whose state graph receives "Init" or "Debug" at scene start (and "SaveComplete").</summary>
    public GameObject? InitEvents;

    /// <summary>Leave the scene through the loading scene.</summary>
    public bool UseLoadingScene;

    /// <summary>Give the player the lit material instead of a plain sprite material.</summary>
    public bool UseIlum;

    /// <summary>The player's lit look and the glow that a script command puts on sprites (scene data names their shaders).</summary>
    public Material? IlumMat, glowMaterial;

    /// <summary>Alpha of the player's sprite colour.</summary>
    public float PlayerAlpha = 1f;

    /// <summary>Keep the player's light child on.</summary>
    public bool UsePlayerLight;

    /// <summary>Show the level-name splash on a fresh start.</summary>
    public bool ShowLevelName;

    /// <summary>This scene's checkpoint code: the key of its per-level values in the save record.</summary>
    public LevelNameCode LevelCkptCode;

    /// <summary>The player starts running (else walking).</summary>
    public bool RunStart = true;

    /// <summary>On a fresh normal start the HUD is hidden unless this is set.</summary>
    public bool ShowHUD;

    /// <summary>The GUI facade keeps the HUD hidden.</summary>
    public bool DisableHUD;

    /// <summary>The pipa skill is unavailable in this scene.</summary>
    public bool DisablePipa;

    /// <summary>The player's sprite starts hidden on a fresh start.</summary>
    public bool hidePlayerInit;

    /// <summary>The level-name splash picture.</summary>
    public Image? LevelNameImage;

    /// <summary>Surface of the footstep sound switch at start.</summary>
    public SoundManager.GroundMaterial InitFootstepMaterial = SoundManager.GroundMaterial.outside;

    /// <summary>This scene is a memory level.</summary>
    public bool inMemory;

    /// <summary>Puzzles may show the hint-talk button here.</summary>
    public bool hasMingxin = true;

    [SerializeField] private CharacterBehavior? _player;

    /// <summary>Respawn checkpoints (scene data only).</summary>
    [SerializeField] private List<CheckPoint> _checkpoints = [];

    /// <summary>The checkpoints tagged "DebugCkpt" and "InitCkpt", found at scene start.</summary>
    public CheckPoint? DebugCkpt, InitCkpt;

    [SerializeField] private int _currentCheckPointIndex = 0;

    /// <summary>Make the automatic save on a fresh start.</summary>
    public bool shouldSave = true;

    /// <summary>Charges of the idea panel for this scene.</summary>
    public int mindCharges;

    [SerializeField] private int _currentCharge;

    /// <summary>The level's global light; <see cref="SwitchGlobalLight"/> switches its object.</summary>
    public GameObject? globalLight2D;

    /// <summary>The water effect (found at start when not set).</summary>
    public WaterFX? waterFX;

    /// <summary>A companion figure that a teleporting zone moves along with the player.</summary>
    public GameObject? youngDozir;

    /// <summary>The running scene-leaving routine; while set, further level changes are ignored.</summary>
    public Routine? LoadSceneCo;

    private static readonly SingleInstance<LevelManager> Slot = new(InstancePolicy.LastToWakeWins);

    /// <summary>The current level manager (the last one to wake), or none outside level scenes.</summary>
    public static LevelManager? Instance => Slot.Live;

    /// <summary>The created player.</summary>
    public CharacterBehavior? Player => _player;

    /// <summary>Makes a hero built elsewhere this level's player (tests build the hero without a template).</summary>
    internal void AdoptPlayer(CharacterBehavior player) => _player = player;

    /// <summary>Stores 9 for zero or fewer charges, else the value.</summary>
    public void SetCurrentCharge(int i) => _currentCharge = i <= 0 ? 9 : i;

    /// <summary>Stores the count as it is, 0 included: what the idea panel spends.</summary>
    public void StoreCurrentCharge(int i) => _currentCharge = Math.Max(0, i);

    public int GetCurrentCharge() => _currentCharge;

    /// <summary>Activates or deactivates the global light's object.</summary>
    public void SwitchGlobalLight(bool status) => globalLight2D?.SetActive(status);
}
