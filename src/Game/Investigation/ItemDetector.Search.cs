/*
 * Finds the interaction zones that the detector overlaps, and decides which are prompted and which
 * is selected. UpdateZone drives one pass: it gathers the zones, clears the previous choice, sorts
 * the new ones into up door, down door, front and back, then lets SelectZone and SelectDoor act on
 * the pointer fields. With both doors in reach, the left stick decides between the ordinary zone
 * and a door, so both methods read it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

public partial class ItemDetector
{
    /// <summary>
    /// Compared with a squared distance, so it stands for 0.00001 units.
    /// </summary>
    private const float SameSpot = 1e-10f;

    /// <summary>One search and selection: gathers the zones in reach, chooses front or back and the doors, and prompts them.</summary>
    public void UpdateZone()
    {
        GatherZones(detector, contacts, itemZoneList);
        // Runs before the empty test, so that leaving the last zone also deselects it and clears
        // the hero's activated zone.
        Clear();
        if (itemZoneList.Count == 0)
        {
            HideAllSymbols();
            return;
        }
        var player = PlayerTransform();
        float facing = player?.LocalScale.X ?? 1f;
        float px = player?.Position.X ?? Transform.Position.X;
        xMinPositive = float.MaxValue;
        xMinNegative = -float.MaxValue;
        foreach (var zone in itemZoneList)
        {
            // Doors are kept apart from the front and back choice; of several up doors, the last
            // in overlap order wins.
            if (zone.cursorType == ItemZone.CursorType.up) upDoorPointer = zone;
            else if (zone.cursorType == ItemZone.CursorType.down) downDoorPointer = zone;
            else
            {
                // Signed distance, positive behind the hero. With the hero at 5 and scale 1, a
                // zone at 3 gives 2 (back), while 6 gives -1 and 9 gives -4 (front), and -1 wins
                // as the nearest. Scale -1 swaps the sides. Zero counts as front, and on a tie the
                // later zone wins.
                float d = facing * (px - zone.Transform.Position.X);
                if (d > 0f)
                {
                    if (d <= xMinPositive)
                    {
                        xMinPositive = d;
                        backItemZonePointer = zone;
                    }
                }
                else if (d >= xMinNegative)
                {
                    xMinNegative = d;
                    frontItemZonePointer = zone;
                }
            }
        }
        // A front zone wins even when a back zone is closer.
        currentItemZonePointer = frontItemZonePointer ?? backItemZonePointer;
        SelectZone();
        SelectDoor();
    }

    /// <summary>The zones whose colliders overlap <paramref name="detector"/>, each once, in overlap order; disabled zones left out.</summary>
    internal static void GatherZones(Collider2D? detector, List<Collider2D> contacts, List<ItemZone> zones)
    {
        // Emptied before the detector test, so a missing detector yields no zones instead of the
        // previous ones.
        zones.Clear();
        contacts.Clear();
        if (detector is not { } c || !c) return;
        c.Overlap(contacts);
        foreach (var hit in contacts)
            if (hit.GetComponent<ItemZone>() is { EnableMouseInteraction: true } zone && zone.IsActiveAndEnabled && !zones.Contains(zone)) zones.Add(zone);
        // Emptied after use: a detector kept across a scene load would otherwise hold the last scene's colliders.
        contacts.Clear();
    }

    /// <summary>Moves a symbol onto a zone's prompt position unless it already stands there.</summary>
    internal static void MoveTo(PromptSymbol symbol, ItemZone zone)
    {
        var target = zone.PromptPosition.Position;
        if (Vector3.DistanceSquared(symbol.Transform.Position, target) >= SameSpot) symbol.Transform.Position = target;
    }

    /// <summary>Makes a hidden symbol from the template, named <paramref name="name"/>, living as long as <paramref name="owner"/>'s scene; none without a template.</summary>
    internal static PromptSymbol? MakeSymbol(GameObject? template, string name, Behaviour owner)
    {
        if (template is null || !template) return null;
        var made = Instantiate(template);
        // A detector kept across scene loads keeps its symbol with it.
        if (owner.GameObject.Scene == EngineHost.Current.Scenes.PersistentScene) DontDestroyOnLoad(made);
        made.Name = name;
        // Stays hidden until a caller has placed it, so it does not show at the template's
        // position.
        made.SetActive(false);
        return made.GetComponent<PromptSymbol>();
    }

    private PromptSymbol? MakeSymbol(string name) => MakeSymbol(SelectSymbolPrefab, name, this);

    private void SelectZone()
    {
        var symbol = SelectSymbol;
        if (currentItemZonePointer is not { } zone)
        {
            Hide(symbol);
            return;
        }
        bool bothDoors = upDoorPointer is not null && downDoorPointer is not null;
        // With two doors in reach, a pushed stick means a door: returning here keeps the ordinary
        // zone from being selected beside the one SelectDoor picks.
        if (bothDoors && MathF.Abs(InputManager.LStickValue.Y) >= OrvenaiControlConst.ButtonInputThreshold) return;
        if (lastItemZonePointer != zone)
        {
            lastItemZonePointer?.Deselect();
            lastItemZonePointer = zone;
        }
        // Comes before the symbol test, so a zone can be selected even when there is no symbol to
        // show.
        zone.Select();
        if (symbol is null) return;
        MoveTo(symbol, zone);
        symbol.PromptInteract(zone, true);
        symbol.GameObject.SetActive(true);
    }

    private void SelectDoor()
    {
        var up = upDoorPointer;
        var down = downDoorPointer;
        // Without a door the field is read instead of the property; it may be null, which Hide
        // accepts.
        var upSymbol = up is null ? _upDoorSymbol : UpDoorSymbol;
        var downSymbol = down is null ? _downDoorSymbol : DownDoorSymbol;
        var strip = GUIManager.Instance?.ButtonUI;
        // With one door there is nothing to choose between: it is prompted whatever the stick
        // does, and is not selected here.
        if (up is null || down is null)
        {
            if (up is not null) ShowDoor(upSymbol, up, true, s => s.RegularBlink());
            else Hide(upSymbol);
            if (down is not null) ShowDoor(downSymbol, down, true, s => s.RegularBlink());
            else Hide(downSymbol);
            if (strip) strip!.HideSelectDoor();
            return;
        }
        float y = InputManager.LStickValue.Y;
        float t = OrvenaiControlConst.ButtonInputThreshold;
        if (y > t)
        {
            ShowDoor(upSymbol, up, true, s => s.HighLightBlink());
            up.Select();
        }
        else if (y < -t)
        {
            ShowDoor(downSymbol, down, true, s => s.HighLightBlink());
            down.Select();
        }
        else
        {
            // The stick is within the threshold: both doors show in low light with prompts off,
            // and neither is selected.
            ShowDoor(upSymbol, up, false, s => s.LowLightBlink());
            ShowDoor(downSymbol, down, false, s => s.LowLightBlink());
        }
        if (strip) strip!.ShowSelectDoor();
    }

    private static void ShowDoor(PromptSymbol? symbol, ItemZone door, bool prompts, Action<PromptSymbol> blink)
    {
        if (symbol is null) return;
        MoveTo(symbol, door);
        symbol.PromptInteract(door, prompts);
        blink(symbol);
        // Activated last, so a hidden symbol appears already in place and set up for this door.
        symbol.GameObject.SetActive(true);
    }

    private void Clear()
    {
        if (currentItemZonePointer is { } current && current) current.Deselect();
        lastItemZonePointer = currentItemZonePointer = frontItemZonePointer = backItemZonePointer = upDoorPointer = downDoorPointer = null;
        // Item.Use plays a bag item on this zone, so a stale value would let it act on one out of
        // reach.
        if (GameManager.Instance.Player is { } player && player) player.BehaviorState._ActivatedItemZone = null;
    }

    private void HideAllSymbols()
    {
        Hide(_selectSymbol);
        Hide(_upDoorSymbol);
        Hide(_downDoorSymbol);
    }

    private static void Hide(PromptSymbol? symbol)
    {
        if (symbol is not null && symbol && symbol.GameObject.ActiveSelf) symbol.GameObject.SetActive(false);
    }

    private Transform? PlayerTransform()
    {
        // The detector's own player comes first, then the game manager's. With neither, UpdateZone
        // measures from the detector with a facing of 1.
        if (Player is { } p && p) return p.Transform;
        return GameManager.Instance.Player is { } hero && hero ? hero.Transform : null;
    }
}
