using System.Numerics;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace ElementCrush;

/// <summary>
/// The element-crush battle: the pairs of starter zone and core, the orb being dragged and the world point it
/// follows. A world puzzle solved when its last core falls; the boss's charging station and the tentacle open and
/// close every core through <see cref="OpenAll"/> and <see cref="CloseAll"/>.
/// </summary>
public partial class ElementCrushController : PuzzleBase
{
    public ElementCrushStatus status = ElementCrushStatus.Init;

    /// <summary>Each starter zone with the core it opens; a pair goes when its core is destroyed.</summary>
    public PairList<ElementAttackStarter, ElementTarget> coreList = new();

    public ElementCrushConfig config = new();

    /// <summary>Turns pointer positions into world points; the camera following the hero when unset.</summary>
    public Camera? magicCamera;

    /// <summary>The least angle between two orbs on an arc, radians.</summary>
    [NonSerializedData] public float angleDifference;

    /// <summary>The world point a dragged orb moves toward.</summary>
    [NonSerializedData] public Vector3 mousePos;

    [NonSerializedData] public ElementOrb? currentElementOrb;

    /// <summary>The core that is open and ready.</summary>
    [NonSerializedData] public ElementTarget? currentTarget;

    public const string DragSound = "Drag_element";

    // The battle's own start-up takes the place of the panel's: it owns no translation panel or canvas.
    protected override void Awake() { }

    // Scene data fills the pairs after the component exists, so the cores are wired at the first frame.
    protected override void Start()
    {
        if (magicCamera is null || !magicCamera)
            magicCamera = GameObject.FindFirstObjectByType<CameraFollow2D>()?.GetComponent<Camera>() ?? Camera.Main;
        foreach (var core in coreList._Values_)
        {
            if (core is null || !core) continue;
            core.controller = this;
            core.config = config;
            core.hitPoint = config.hitPoint;
        }
        angleDifference = MathF.Atan(config.colliderLength / config.elementRadius);
    }

    protected override void Update()
    {
        var input = InputManager.Instance;
        if (InputManager.PlayerIsTouching() || input is { UsingKeyboardMouse: true })
        {
            if (magicCamera is { } cam && cam && InputManager.GetPointerPosition(out var screen))
            {
                var world = cam.ScreenToWorld(screen);
                mousePos = new Vector3(world.X, world.Y, 0f);
            }
        }
        else if (currentTarget is { } core && core)
            mousePos = core.Transform.Position;
    }

    /// <summary>Opens every remaining zone and core.</summary>
    [SceneCallable]
    public void OpenAll()
    {
        for (int i = 0; i < coreList.Count; i++)
        {
            coreList._Keys_[i]?.SetActive(true);
            coreList._Values_[i]?.Open();
        }
    }

    /// <summary>Closes every remaining zone and core and gives a frozen hero back to play.</summary>
    [SceneCallable]
    public void CloseAll()
    {
        for (int i = 0; i < coreList.Count; i++)
        {
            coreList._Keys_[i]?.SetActive(false);
            coreList._Values_[i]?.Close();
        }
        if (GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InFreezePlayer)
            GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
    }

    public void SetCurrentTarget(ElementTarget core) => currentTarget = core;

    public void UnSetCurrentTarget(ElementTarget core)
    {
        if (currentTarget == core) currentTarget = null;
    }

    /// <summary>The orb, destroyed or not, as the battle sees it: a destroyed one counts as none.</summary>
    public static bool IsLive(ElementOrb? orb) => orb is not null && orb;

    /// <summary>Starts dragging the orb, sending home the one dragged before; refused during a lesson.</summary>
    public void StartDragging(ElementOrb orb)
    {
        if (status == ElementCrushStatus.Tutorial) return;
        if (IsLive(currentElementOrb) && currentElementOrb != orb) currentElementOrb!.ReturnToStart();
        currentElementOrb = orb;
        orb.status = MoveStatus.Targeting;
        AudioSystem.Current.PostEvent(DragSound, GameObject);
    }

    /// <summary>Lets the dragged orb go home.</summary>
    public void EndDragging()
    {
        if (IsLive(currentElementOrb)) currentElementOrb!.ReturnToStart();
        currentElementOrb = null;
    }

    /// <summary>A core fell: its zone switches off and its pair goes; a core without a pair only runs the win check.</summary>
    public void TargetDamaged(ElementTarget core)
    {
        if (coreList.ContainsValue(core))
        {
            coreList.GetKey(core)?.SetActive(false);
            coreList.RemovePairFor(core);
        }
        CheckWin();
    }

    /// <summary>Solved once no pair is left.</summary>
    public override void CheckWin()
    {
        if (coreList.Count == 0) Solve();
    }
}
