using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

/// <summary>
/// The pointer zone detector: a world-space cursor object follows the mouse; each frame after all movement the zone
/// nearest to it among those its collider overlaps is selected, marked with a blinking symbol, and the mouse cursor
/// takes the zone's cursor picture while no bag item is held.
/// </summary>
[ExecutionOrder(80)]
public class MouseItemDetector : Behaviour
{
    /// <summary>Template of the prompt symbol.</summary>
    public GameObject? SelectSymbolPrefab;

    /// <summary>The world-space cursor object that follows the mouse.</summary>
    public GameObject? MouseCursor;

    /// <summary>The cursor's detection collider.</summary>
    public Collider2D? detector;

    private readonly List<Collider2D> contacts = [];
    private readonly List<ItemZone> itemZoneList = [];
    private ItemZone? currentItemZonePointer;
    private float distanceMax = float.MaxValue;
    private PromptSymbol? _selectSymbol;

    /// <summary>The symbol over the chosen zone, made on first use.</summary>
    public PromptSymbol? SelectSymbol => _selectSymbol is { } s && s ? s : _selectSymbol = ItemDetector.MakeSymbol(SelectSymbolPrefab, "MouseSelectSymbol", this);

    /// <summary>Whether the pointer chooses a zone now.</summary>
    public bool IsPointingZone => currentItemZonePointer is { } z && z;

    /// <summary>The chosen zone.</summary>
    public ItemZone? CurrentItemZone => IsPointingZone ? currentItemZonePointer : null;

    protected override void LateUpdate()
    {
        var input = InputManager.Instance;
        var mouse = InputSystem.Current.Mouse;
        if (input is null || !input.UsingKeyboardMouse || mouse is null || MouseCursor is null || !MouseCursor)
        {
            Clear();
            Hide();
            return;
        }
        if (Camera.Main is { } camera)
        {
            var p = camera.ScreenToWorld(mouse.Position);
            MouseCursor.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        var gm = GameManager.Instance;
        switch (gm.GameState)
        {
            case State.InPuzzle:
                Hide();
                break;
            case State.ItemCanvas:
                if (IsPointingZone) currentItemZonePointer!.Select();
                Hide();
                break;
            case State.InGamePlay when !gm.dialogueEnding && !gm.Paused:
                Search();
                break;
            default:
                Clear();
                Hide();
                break;
        }
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        Clear();
        Hide();
    }

    internal void Search()
    {
        ItemDetector.GatherZones(detector, contacts, itemZoneList);
        Clear();
        if (itemZoneList.Count == 0)
        {
            Hide();
            return;
        }
        distanceMax = float.MaxValue;
        var cursor = MouseCursor!.Transform.Position;
        foreach (var zone in itemZoneList)
        {
            float d = Vector3.Distance(cursor, zone.Transform.Position);
            if (distanceMax >= d)
            {
                distanceMax = d;
                currentItemZonePointer = zone;
            }
        }
        SelectZone();
    }

    private void SelectZone()
    {
        if (currentItemZonePointer is not { } zone)
        {
            Hide();
            return;
        }
        zone.Select();
        if (SelectSymbol is { } symbol)
        {
            ItemDetector.MoveTo(symbol, zone);
            symbol.PromptInteract(zone, true);
            if (!symbol.GameObject.ActiveSelf) symbol.GameObject.SetActive(true);
        }
        if (ItemManager.Instance is { aItem: not -1 }) return;
        // Set only on a change: setting the cursor resizes its icon.
        if (GUIManager.Instance is { } gui && CursorOf(gui, zone.cursorType, out var sprite) && gui.cursorItemIconImage?.Sprite != sprite) gui.SetCursor(sprite);
    }

    /// <summary>The GUI cursor picture of a cursor kind; false for <see cref="ItemZone.CursorType.DUMMY"/>, which keeps the cursor.</summary>
    public static bool CursorOf(GUIManager gui, ItemZone.CursorType kind, out Sprite? sprite)
    {
        sprite = kind switch
        {
            ItemZone.CursorType.up => gui.cursor_door_up,
            ItemZone.CursorType.down => gui.cursor_door_down,
            ItemZone.CursorType.pick => gui.cursor_pick,
            ItemZone.CursorType.talk => gui.cursor_talk,
            ItemZone.CursorType.mind or ItemZone.CursorType.singleIdea or ItemZone.CursorType.mindItem => gui.cursor_mind,
            ItemZone.CursorType.left => gui.cursor_left,
            ItemZone.CursorType.right => gui.cursor_right,
            _ => gui.cursor_obj,
        };
        return kind != ItemZone.CursorType.DUMMY;
    }

    private void Clear()
    {
        currentItemZonePointer = null;
        if (GameManager.Instance.Player is { } player && player) player.BehaviorState._ActivatedItemZone = null;
    }

    private void Hide()
    {
        if (GameObject.Scene is not { IsLoaded: true } || _selectSymbol is not { } symbol || !symbol || !symbol.GameObject.ActiveSelf) return;
        if (ItemManager.Instance is not { aItem: not -1 }) GUIManager.Instance?.ResetCursor();
        symbol.GameObject.SetActive(false);
    }
}
