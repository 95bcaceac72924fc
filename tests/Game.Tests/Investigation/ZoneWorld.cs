/*
 * Builds the scene that the investigation tests share, on top of an input world that owns the
 * hero, the devices and the frame stepping. The constructor wires the HUD first, then the symbol
 * template, then the two detectors that both draw their symbols from it, and ends with one frame.
 * Tests add items through Zone, advance with Step, and read the outcome through Activated, Icon
 * and Shown. Sprites carry telling names because the name is what the tests compare.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Input;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation;

/// <summary>
/// The input world with the hero's pad detector (a 6 × 3 trigger on a child of the hero), the pointer detector, a HUD
/// prompt strip over a two-button <see cref="ButtonDict"/>, and a symbol template whose icon sprites are named after their kind.
/// </summary>
internal sealed class ZoneWorld : IDisposable
{
    public InputWorld W { get; }
    public ItemDetector Pad { get; }
    public MouseItemDetector Pointer { get; }
    public ButtonUIPrompt Strip { get; }
    public GUIManager Gui { get; }
    public GameObject UpperParent { get; }
    /// <summary>
    /// Initialised before the constructor body runs, so the symbol template can be given this same
    /// instance.
    /// </summary>
    public Sprite Transparent { get; } = Sprite("transparent");

    /// <summary>
    /// With padFirst the pad is connected before any GUI object exists; pass false to start without
    /// that call.
    /// </summary>
    public ZoneWorld(bool padFirst = true)
    {
        W = new InputWorld();
        if (padFirst) W.Devices.Pad();
        Gui = new GameObject("GUI").AddComponent<GUIManager>();
        // The fields are set by name through reflection, so a renamed or non-public field fails
        // here with a null reference rather than at compile time. Each sprite is named after its
        // field, which lets a test tell the cursors apart.
        foreach (var name in new[] { "cursor_obj", "cursor_door_up", "cursor_door_down", "cursor_pick", "cursor_talk", "cursor_mind", "cursor_left", "cursor_right" })
            typeof(GUIManager).GetField(name)!.SetValue(Gui, Sprite(name));
        Gui.cursorItemIcon = new GameObject("Cursor icon");
        Gui.cursorItemIcon.AddComponent<Engine.UI.Image>();
        var dict = new ButtonDict();
        foreach (var b in new[] { SwitchGamePadButton.A, SwitchGamePadButton.Y })
        {
            var template = new GameObject("Button" + b);
            // Kept inactive so that the template itself does not appear as a button on the strip.
            template.SetActive(false);
            var widget = template.AddComponent<BottledButton>();
            widget.Button = b;
            widget.ButtonText = template.AddComponent<Engine.UI.TextGraphic>();
            dict.ButtonList.Add(b, widget);
            dict.ButtonSpriteList.Add(b, Sprite("pad " + b));
        }
        // ZR gets a sprite but no widget: it can be drawn as an icon, while the strip's button
        // list holds only A and Y.
        dict.ButtonSpriteList.Add(SwitchGamePadButton.ZR, Sprite("pad ZR"));
        // Comes after the last entry is added, so that the rebuild sees the complete lists.
        dict.Rebuild();
        UpperParent = new GameObject("Upper");
        UpperParent.SetActive(false); // the bars start hidden
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Set back on z so that the items, which Zone places at z = 0, lie in front of the camera.
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        Strip = new GameObject("Strip").AddComponent<ButtonUIPrompt>();
        Strip.ButtonDictAsset = dict;
        Strip.UpperParent = UpperParent;
        Strip.UpperBG = new GameObject("UpperBG");
        Strip.UpOrDownButton = new GameObject("UpOrDown");
        Strip.UpOrDownButton.SetActive(false);
        Gui.ButtonUI = Strip;

        var symbolTemplate = new GameObject("Symbol template");
        symbolTemplate.SetActive(false);
        var symbol = symbolTemplate.AddComponent<PromptSymbol>();
        symbol.buttonImage = symbolTemplate.AddComponent<SpriteRenderer>();
        symbol.buttonDict = dict;
        symbol.transparent = Transparent;
        // Walks the whole enum, so a newly added prompt kind gets its sprite without a change
        // here, and Icon returns the kind's name.
        foreach (var kind in Enum.GetValues<ItemPrompt>()) symbol.promptList.Add(kind, Sprite(kind.ToString()));

        var padObject = new GameObject("ItemDetector");
        padObject.Transform.SetParent(W.Hero.Transform);
        // Centred on the hero and moving with it. The 6 × 3 box reaches 3 units to each side, so
        // at unit scale a 1 × 1 zone centred 3.4 away, whose near edge is at 2.9, still overlaps
        // it.
        padObject.Transform.LocalPosition = Vector3.Zero;
        var padCollider = padObject.AddComponent<BoxCollider2D>();
        padCollider.IsTrigger = true;
        padCollider.Size = new Vector2(6f, 3f);
        Pad = padObject.AddComponent<ItemDetector>();
        Pad.SelectSymbolPrefab = symbolTemplate;
        Pad.detector = padCollider;

        // This object serves only as the prefab given to the input, with its cursor and collider
        // on a child.
        var pointerTemplate = new GameObject("Pointer template");
        pointerTemplate.SetActive(false);
        var cursor = new GameObject("Cursor");
        cursor.Transform.SetParent(pointerTemplate.Transform);
        var pointerCollider = cursor.AddComponent<CircleCollider2D>();
        pointerCollider.IsTrigger = true;
        pointerCollider.Radius = 1f;
        var pointer = pointerTemplate.AddComponent<MouseItemDetector>();
        pointer.SelectSymbolPrefab = symbolTemplate;
        pointer.MouseCursor = cursor;
        pointer.detector = pointerCollider;
        W.Input.MouseItemDetectorPrefab = pointerTemplate;
        // Read from the input after the prefab is assigned, so that tests watch the detector the
        // input works with and not the template's component.
        Pointer = W.Input.mouseItemDetector!;
        Step();
    }

    /// <summary>
    /// Every sprite is the same 2 × 2 white square; only the name differs.
    /// </summary>
    public static Sprite Sprite(string name) => new(Texture.Solid(2, 2, Engine.Maths.Color.White), name: name);

    public CharacterBehavior Hero => W.Hero;

    public void Step(int frames = 1) => W.Step(frames);

    /// <summary>A scene item at (x, y) with a 1 × 1 trigger zone of the given cursor kind on its child.</summary>
    public ItemZone Zone(string name, float x, float y = 0.5f, ItemZone.CursorType cursor = ItemZone.CursorType.interact, int id = 0)
    {
        var item = new GameObject(name);
        item.Transform.Position = new Vector3(x, y, 0f);
        // This id is what the target_item_id column of the reaction table is matched against; 0 is
        // for tests that don't care which item it is.
        item.AddComponent<Item>().ItemID = id;
        var zoneObject = new GameObject(name + " zone");
        // The zone hangs under its item, so tests get from a zone to the item through
        // Transform.Parent.
        zoneObject.Transform.SetParent(item.Transform);
        zoneObject.Transform.LocalPosition = Vector3.Zero;
        var box = zoneObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = Vector2.One;
        var zone = zoneObject.AddComponent<ItemZone>();
        zone._cursorType = cursor;
        // A neutral kind; a test that needs particular behaviour sets its own before interacting.
        zone._zone_type = ItemZone.ZoneType.DUMMY;
        return zone;
    }

    /// <summary>
    /// Null when nothing is activated, and also when the stored object is not an ItemZone.
    /// </summary>
    public ItemZone? Activated => Hero.BehaviorState._ActivatedItemZone as ItemZone;

    /// <summary>
    /// Null if the symbol, its image or its sprite is missing, so a test can't tell these cases
    /// apart by this value alone.
    /// </summary>
    public static string? Icon(PromptSymbol? symbol) => symbol?.buttonImage?.Sprite?.Name;

    /// <summary>
    /// Looks at the symbol's own active flag only; a hidden parent does not make this false.
    /// </summary>
    public static bool Shown(PromptSymbol? symbol) => symbol is not null && symbol.GameObject.ActiveSelf;

    public void Dispose() => W.Dispose();
}
