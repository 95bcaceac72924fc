using Engine.Core;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace InstanceStatic;

/// <summary>
/// Makes sure the persistent game manager exists before the first scene is built: instantiates
/// <see cref="GameManagerPrefab"/> unless a game manager object was already made or placed.
/// </summary>
public class ScenePrefabInstantiater : Behaviour
{
    /// <summary>Template of the store login canvas (used by the GUI facade).</summary>
    public GameObject? LoginCanvasPrefab;

    /// <summary>Template of the game-manager object.</summary>
    public GameObject? GameManagerPrefab;

    /// <summary>A game-manager object already present, if any.</summary>
    public GameObject? SceneGameManagerInstance;

    private static readonly SingleInstance<ScenePrefabInstantiater> Slot = new(InstancePolicy.LastToWakeWins);
    private static readonly HostLocal<GameObject?> s_gameManagerInstance = new();

    /// <summary>The start-up object.</summary>
    public static ScenePrefabInstantiater? Instance => Slot.Live;

    /// <summary>The created game-manager object.</summary>
    public static GameObject? GameManagerInstance => s_gameManagerInstance.Value;

    /// <summary>Resource key of the start-up object's template.</summary>
    public const string TemplateKey = "Startup/ScenePrefabInstantiater";

    protected override void Awake() => Slot.Claim(this);

    /// <summary>The start-up hook: runs once, before the first scene is built.</summary>
    public static void OnBeforeSceneLoadRuntimeMethod(EngineHost host)
    {
        // A content set without the start-up object (tests, tools) simply starts without a game manager.
        if (Slot.Live is null && host.Resources.Root.Find(TemplateKey, ".template.json") is not null
            && host.Resources.LoadTemplate(TemplateKey) is { } template)
        {
            var startup = EngineObject.Instantiate(template);
            DontDestroyOnLoad(startup);
        }
        var self = Slot.Live;
        if (s_gameManagerInstance.Value || (self is not null && self.SceneGameManagerInstance)) return;
        if (self?.GameManagerPrefab is not { } prefab) return;
        var gm = EngineObject.Instantiate(prefab);
        gm.Name = prefab.Name;
        s_gameManagerInstance.Value = gm;
        DontDestroyOnLoad(gm);
    }
}
