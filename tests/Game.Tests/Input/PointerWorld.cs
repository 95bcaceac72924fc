using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>
/// An <see cref="InputWorld"/> seen through a main camera, with an event system, a HUD button in the lower left
/// corner of the screen and helpers that press the mouse or a finger at world points.
/// </summary>
internal sealed class PointerWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public InputWorld W { get; }
    public Camera Camera { get; }
    public GameObject HudButton { get; }

    public PointerWorld(输入类型 type = 输入类型.键鼠)
    {
        W = new InputWorld();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 1f, -10f);
        Camera = cam.AddComponent<Camera>();
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<Engine.Input.UIInputModule>();
        var canvas = new GameObject("Canvas") { Layer = InputManager.UILayer }.AddComponent<Canvas>();
        HudButton = new GameObject("HudButton") { Layer = InputManager.UILayer };
        HudButton.Transform.SetParent(canvas.Transform, false);
        var rt = HudButton.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(200f, 200f);
        HudButton.AddComponent<Image>();
        HudButton.AddComponent<Button>();
        var pointerTemplate = new GameObject("Pointer template");
        pointerTemplate.SetActive(false);
        var cursor = new GameObject("Cursor");
        cursor.Transform.SetParent(pointerTemplate.Transform);
        var pointerCollider = cursor.AddComponent<CircleCollider2D>();
        pointerCollider.IsTrigger = true;
        pointerCollider.Radius = 0.2f;
        var pointer = pointerTemplate.AddComponent<MouseItemDetector>();
        pointer.MouseCursor = cursor;
        pointer.detector = pointerCollider;
        W.Input.MouseItemDetectorPrefab = pointerTemplate;
        W.Input.目前输入类型 = type;
        W.Input.MouseDetector!.SetActive(type == 输入类型.键鼠);
        if (type == 输入类型.触摸)
        {
            W.Devices.Next.HasMouse = false;
            W.Devices.Fingers();
        }
        W.Step();
    }

    public InputManager Input => W.Input;
    public GameManager Gm => W.Gm;
    public CharacterBehavior Hero => W.Hero;

    /// <summary>The window pixel (y down) showing world point (x, y).</summary>
    public Vector2 Screen(float x, float y = 1f) => Camera.WorldToScreen(new Vector3(x, y, 0f));

    /// <summary>Where the HUD button shows, in window pixels.</summary>
    public Vector2 OverHud => new(100f, W.World.T.Host.Display.Height - 100f);

    /// <summary>A trigger zone of an item at world x, its collider 0.4 wide.</summary>
    public ItemZone Zone(string name, float x, float y = 1f)
    {
        var item = new GameObject(name).AddComponent<Item>();
        item.Transform.Position = new Vector3(x, y, 0f);
        var go = new GameObject(name + " zone");
        go.Transform.SetParent(item.Transform, false);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, 0.4f);
        box.IsTrigger = true;
        var zone = go.AddComponent<ItemZone>();
        zone._zone_type = ItemZone.ZoneType.npc;
        return zone;
    }

    /// <summary>The mouse at a window pixel with its left button as given, for a number of frames.</summary>
    public void Mouse(Vector2 at, bool left, int frames = 1)
    {
        W.Devices.Next.MousePosition = at;
        W.Devices.Next.MouseButtons[0] = left;
        W.Step(frames);
    }

    /// <summary>Presses the left button at a pixel for <paramref name="seconds"/> and lets go there.</summary>
    public void Click(Vector2 at, float seconds = 0.2f)
    {
        Mouse(at, false);
        Mouse(at, true, Frames(seconds));
        Mouse(at, false);
    }

    /// <summary>One finger down at a pixel (none lifts it), for a number of frames.</summary>
    public void Finger(Vector2? at, int frames = 1, Vector2? second = null)
    {
        if (at is not { } p) W.Devices.Fingers();
        else if (second is { } q) W.Devices.Fingers((1, p.X, p.Y), (2, q.X, q.Y));
        else W.Devices.Fingers((1, p.X, p.Y));
        W.Step(frames);
    }

    /// <summary>A finger down at a pixel for <paramref name="seconds"/>, then lifted.</summary>
    public void Tap(Vector2 at, float seconds = 0.2f)
    {
        Finger(at, Frames(seconds));
        Finger(null);
    }

    public static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);

    public bool StepUntil(Func<bool> done, int frames = 600) => W.World.T.Host.StepUntil(done, frames, Frame);

    public void Dispose() => W.Dispose();
}
