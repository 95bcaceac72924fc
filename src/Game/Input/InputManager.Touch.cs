using System.Numerics;
using Engine.Animation;
using Engine.Async;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>Radius around a tap in which zones are looked for.</summary>
    public const float TapRadius = 0.3f;

    /// <summary>Template of the tap marker: an object whose animator has the trigger "Tap".</summary>
    public GameObject? FingerTapPrefab;

    /// <summary>Template of the touch prompt symbol (an object carrying the prompt symbol).</summary>
    public GameObject? SelectSymbolPrefab;

    /// <summary>Cancels the running touch walk or finger-held item icon.</summary>
    [NonSerializedData] public CancellationTokenSource? TouchCancellation;

    /// <summary>The zone the previous tap selected.</summary>
    [NonSerializedData] public ItemZone? lastItemZonePointer;

    /// <summary>The zone the latest tap selected.</summary>
    [NonSerializedData] public ItemZone? currentItemZonePointer;

    private static readonly HostLocal<Finger?> s_activeFinger = new();
    private readonly List<Collider2D> _tapHits = [];
    private Animator? _FingerTap;
    private GameManager.GameStateEnum _fingerState = GameManager.GameStateEnum.InGamePlay;
    private bool _fingerOnUI;
    private GameObject? _TouchSymbol;

    /// <summary>The one finger that drives touch input; other fingers are ignored while it is down.</summary>
    public static Finger? ActiveFinger
    {
        get => s_activeFinger.Value;
        set => s_activeFinger.Value = value;
    }

    /// <summary>The tap marker's animator, made on first use from its template; it survives scene changes. None without a template.</summary>
    public Animator? FingerTap
    {
        get
        {
            if (_FingerTap is { IsAlive: true } made) return made;
            if (FingerTapPrefab is null) return null;
            var go = Instantiate(FingerTapPrefab);
            go.Name = "FingerTap";
            DontDestroyOnLoad(go);
            return _FingerTap = go.GetComponent<Animator>();
        }
    }

    /// <summary>The touch prompt symbol, made inactive in the current scene on first use (again after a scene change); none without a template.</summary>
    public GameObject? TouchSymbol
    {
        get
        {
            if (_TouchSymbol is { IsAlive: true } made) return made;
            if (SelectSymbolPrefab is null) return null;
            var go = Instantiate(SelectSymbolPrefab);
            go.Name = "TouchSymbol";
            go.SetActive(false);
            return _TouchSymbol = go;
        }
    }

    private void AddFingerHandlers()
    {
        var touch = InputSystem.Current.EnhancedTouch;
        touch.FingerDown += OnFingerDown;
        touch.FingerUp += OnFingerUp;
    }

    private void RemoveFingerHandlers()
    {
        TouchCancellation?.Cancel();
        var touch = InputSystem.Current.EnhancedTouch;
        touch.FingerDown -= OnFingerDown;
        touch.FingerUp -= OnFingerUp;
        ActiveFinger = null;
    }

    /// <summary>A finger went down: the first finger starts a touch walk when the hero may be steered.</summary>
    public void OnFingerDown(Finger finger)
    {
        if (ActiveFinger is not null) return;
        ActiveFinger = finger;
        if (!GameManager.HasInstance) return;
        var gm = GameManager.Instance;
        // As with the mouse, the finger's lift belongs to what it went down on.
        _fingerState = gm.GameState;
        _fingerOnUI = PointerOverUI(finger.ScreenPosition);
        if (gm.GameState != GameManager.GameStateEnum.InGamePlay || _fingerOnUI) return;
        if (!CanSteer(gm) || !gm.CanMove) return;
        HideTouchUI();
        TouchCancellation = new CancellationTokenSource();
        TouchMove(TouchCancellation.Token).Forget();
    }

    private bool CanSteer(GameManager gm)
        => HasLivePlayer(gm) && !IsInputDisabled && !gm.Paused && !gm.isReversing;

    /// <summary>The touch walk: counts the hold, then follows the finger's x until it lifts.</summary>
    public async Task TouchMove(CancellationToken token)
    {
        var tasks = EngineHost.Current.Tasks;
        var gm = GameManager.Instance;
        mouseHeldTime = 0f;
        _player?.SetHorizontalMove(0f);
        try
        {
            while (gm.GameState == GameManager.GameStateEnum.InGamePlay && ActiveFinger is not null)
            {
                while (!AutoMoving)
                {
                    await tasks.NextFrame(TaskPhase.Update, token);
                    if (mouseHeldTime < autoMovingTime) mouseHeldTime += GameTime.DeltaTime;
                    else StartFollowing(gm, GUIManager.HasInstance ? GUIManager.Instance : null);
                }
                while (AutoMoving && ActiveFinger is { } finger && _player)
                {
                    Follow(gm, WorldPoint(Camera.Main, finger.ScreenPosition).X, null, turnCursor: false);
                    await tasks.NextFrame(TaskPhase.Update, token);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>A finger lifted: the active finger ends its walk and taps where it lifted.</summary>
    public void OnFingerUp(Finger finger)
    {
        if (ActiveFinger != finger) return;
        ActiveFinger = null;
        TouchCancellation?.Cancel();
        if (!GameManager.HasInstance) return;
        var gm = GameManager.Instance;
        // A panel that closed (or opened) while the finger was down keeps its lift.
        if (gm.GameState != _fingerState) return;
        var gui = GUIManager.HasInstance ? GUIManager.Instance : null;
        Camera? camera;
        if (gm.GameState == GameManager.GameStateEnum.InPuzzle) camera = gui?.GetComponent<Camera>();
        else if (gm.GameState != GameManager.GameStateEnum.InGamePlay) return;
        else
        {
            if (gm.CanMove)
            {
                if (!CanSteer(gm)) return;
                if (AutoMoving)
                {
                    AutoMoving = false;
                    gm.TargetLoc = NoTarget;
                    gui?.ResetCursor();
                }
                if (mouseHeldTime < 0f || mouseHeldTime >= autoMovingTime) return;
                mouseHeldTime = 0f;
            }
            camera = Camera.Main;
        }
        TapItem(WorldPoint(camera, finger.ScreenPosition), finger.ScreenPosition);
    }

    // The zone search comes first: a lift over a HUD button still reaches a zone just behind it. Without a zone,
    // a tap that went down on the interface or lifts over it walks nowhere.
    private void TapItem(Vector2 p, Vector2 screen)
    {
        if (FingerTap is { } marker)
        {
            marker.Transform.Position = new Vector3(p, 0f);
            marker.SetTrigger("Tap");
        }
        var gm = GameManager.Instance;
        if (gm.GameState == GameManager.GameStateEnum.InPuzzle)
        {
            currentItemZonePointer = gm.CurrentPuzzleBase is { IsAlive: true } puzzle ? puzzle.PuzzleItemZone : null;
            if (currentItemZonePointer is { IsAlive: true } inPuzzle)
            {
                inPuzzle.Select();
                ZoneInteract(gm);
            }
            return;
        }
        var found = NearestZone(p);
        // A tap on a HUD button with no zone behind it is the button's: the zone chosen before stays chosen, so
        // a tool tapped on the HUD is used on it.
        if (found is null && _fingerOnUI) return;
        currentItemZonePointer = found;
        if (lastItemZonePointer != currentItemZonePointer)
        {
            if (lastItemZonePointer is { IsAlive: true } old) old.Deselect();
            lastItemZonePointer = currentItemZonePointer;
        }
        if (currentItemZonePointer is { } zone)
        {
            zone.Select();
            ShowSymbolAt(zone);
            ZoneInteract(gm);
            return;
        }
        HideSymbol();
        if (_fingerOnUI || PointerOverUI(screen)) return;
        DropItem();
        gm.TargetLoc = p;
        gm.TargetItem = null;
    }

    // The zone whose collider centre is nearest the point; on a tie the later one gathered wins.
    private ItemZone? NearestZone(Vector2 p)
    {
        _tapHits.Clear();
        Physics2D.OverlapCircle(p, TapRadius, default, _tapHits);
        ItemZone? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in _tapHits)
        {
            if (c.GetComponent<ItemZone>() is not { EnableMouseInteraction: true } zone) continue;
            var centre = c.Bounds.Center;
            float d = Vector2.Distance(p, new Vector2(centre.X, centre.Y));
            if (d > bestDistance) continue;
            bestDistance = d;
            best = zone;
        }
        // Emptied after use: the input manager outlives scenes, and a kept hit would hold its whole scene.
        _tapHits.Clear();
        return best;
    }

    private void ShowSymbolAt(ItemZone zone)
    {
        if (TouchSymbol is not { } symbol) return;
        var at = zone.PromptPosition.Position;
        if (symbol.Transform.Position != at) symbol.Transform.Position = at;
        symbol.GetComponent<PromptSymbol>()?.PromptInteract(zone, true);
        symbol.SetActive(true);
    }

    private void HideSymbol()
    {
        if (_TouchSymbol is { IsAlive: true } symbol) symbol.SetActive(false);
    }

    /// <summary>
    /// Shows the item under the finger once the bag has made <paramref name="itemId"/> active, until the finger
    /// lifts, another touch walk starts or the active item changes. Only for touch; the caller does not wait.
    /// </summary>
    public async Task TouchICON(Sprite? itemSprite, int itemId)
    {
        if (目前输入类型 != 输入类型.触摸) return;
        TouchCancellation?.Cancel();
        var source = TouchCancellation = new CancellationTokenSource();
        var token = source.Token;
        var tasks = EngineHost.Current.Tasks;
        try
        {
            await tasks.WaitUntil(() => ItemManager.Instance is { } items && items.aItem == itemId, TaskPhase.Update, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (ActiveFinger is null) return;
        var icon = new GameObject("FingerItem");
        var renderer = icon.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = "UI";
        renderer.SortingOrder = 31000;
        renderer.Sprite = itemSprite;
        try
        {
            while (ActiveFinger is { } finger && ItemManager.Instance is { } items && items.aItem == itemId)
            {
                icon.Transform.Position = new Vector3(WorldPoint(Camera.Main, finger.ScreenPosition), 0f);
                await tasks.NextFrame(TaskPhase.PreLateUpdate, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            if (icon.IsAlive) Destroy(icon);
        }
    }
}
