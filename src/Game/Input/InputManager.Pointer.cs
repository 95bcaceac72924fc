using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>The engine's interface layer; a hit on it (or on <see cref="PointerBlockLayer"/>) keeps a pointer action off the world.</summary>
    public const int UILayer = 5;

    /// <summary>The second layer that blocks pointer actions on the world.</summary>
    public const int PointerBlockLayer = 25;

    private static readonly Vector2 RightAway = new(999f, 0f);
    private readonly List<RaycastResult> _uiHits = [];
    private bool _pressOnUI;
    private GameManager.GameStateEnum _pressState = GameManager.GameStateEnum.InGamePlay;

    // A press belongs to what it landed on: the interface, or a panel (any state but the one of its release) that
    // closed on it. Noted before anything else reads the frame, so a panel that shuts on the press or the release
    // hands neither the release nor the rest of the hold to the world.
    private void NotePress(GameManager gm)
    {
        if (InputSystem.Current.Mouse is not { } mouse || !mouse.LeftButton.WasPressedThisFrame) return;
        _pressState = gm.GameState;
        _pressOnUI = PressLandedOnUI(-1, mouse.Position);
    }

    // A collider's own clicks (an altar's, a relic place's) are kept from presses on the interface drawn over it.
    private void KeepWorldClicksOffTheInterface(bool keep)
    {
        if (keep) PhysicsWorld2D.Of(EngineHost.Current).Pointer.PressTakenAt = PressOnUIAt;
        else if (EngineHost.Current.GetService<PhysicsWorld2D>() is { } physics && physics.Pointer.PressTakenAt == PressOnUIAt)
            physics.Pointer.PressTakenAt = null;
    }

    // The world's pointer is the mouse, or the first finger (the interface's pointer 0) where there is no mouse.
    private bool PressOnUIAt(Vector2 screen) => PressLandedOnUI(InputSystem.Current.Mouse is null ? 0 : -1, screen);

    // The mouse's press is the world's only if it landed off the interface in the state it is released in.
    private bool PressIsElsewhere(GameManager gm) => _pressOnUI || _pressState != gm.GameState;

    // The event system kept what the press hit before its handlers ran (a button that closed its panel on the
    // press is gone from a raycast now); without one, what lies there now.
    private bool PressLandedOnUI(int pointerId, Vector2 screen)
    {
        if (EventSystem.Current?.GetPointer(pointerId) is { IsPressed: true } pointer
            && pointer.PointerPressRaycast.Layer is UILayer or PointerBlockLayer)
            return true;
        return PointerOverUI(screen);
    }

    // Point-and-walk by mouse: a short click walks to the spot (a zone was already used by the interact step),
    // a hold follows the pointer's x until the release, which stops the hero where he stands.
    private void MouseMove(GameManager gm)
    {
        if (gm.GameState != GameManager.GameStateEnum.InGamePlay) return;
        var devices = InputSystem.Current;
        if (devices.Keyboard is { } keys && keys[Key.LeftShift].WasPressedThisFrame) _player!.ToggleRun();
        if (_ZuzAdarireFuSkillDisableZR || devices.Mouse is not { } mouse) return;
        var gui = GUIManager.HasInstance ? GUIManager.Instance : null;
        if (!AutoMoving)
        {
            // A press that began on the interface (an item dragged out of the bag) or on a panel that has closed
            // stays theirs: it neither turns into following nor walks where it is let go.
            bool elsewhere = PressIsElsewhere(gm);
            bool released = mouse.LeftButton.WasReleasedThisFrame;
            if (released && mouseHeldTime < autoMovingTime)
            {
                if (elsewhere || PointerOverUI(mouse.Position)) return;
                if (!IsMouseItemDetectorActive)
                {
                    gm.TargetLoc = WorldPoint(Camera.Main, mouse.Position);
                    gm.TargetItem = null;
                }
                mouseHeldTime = 0f;
            }
            else if (mouse.LeftButton.WasPressedThisFrame && ItemManager.Instance is not { aItem: not -1 })
            {
                mouseHeldTime = 0f;
                _player!.SetHorizontalMove(0f);
            }
            if (mouse.LeftButton.IsPressed)
            {
                if (elsewhere || PointerOverUI(mouse.Position)) return;
                if (mouseHeldTime < autoMovingTime)
                {
                    mouseHeldTime += GameTime.DeltaTime;
                    return;
                }
                StartFollowing(gm, gui);
            }
            if (!AutoMoving) return;
        }
        Follow(gm, WorldPoint(Camera.Main, mouse.Position).X, gui, turnCursor: true);
        if (mouse.LeftButton.WasReleasedThisFrame)
        {
            AutoMoving = false;
            gm.TargetLoc = NoTarget;
            gui?.ResetCursor();
        }
    }

    // The hold has lasted: the pointer now steers, and the active item is put away.
    private void StartFollowing(GameManager gm, GUIManager? gui)
    {
        mouseHeldTime = 0f;
        AutoMoving = true;
        gui?.ResetCursor();
        DropItem();
        gm.TargetItem = null;
    }

    // Walks towards the pointer's x, standing still inside the band around it.
    private void Follow(GameManager gm, float x, GUIManager? gui, bool turnCursor)
    {
        var player = _player!.Transform.Position;
        if (player.X < x - stopMovingThres)
        {
            if (turnCursor) gui?.SetCursor(gui.cursor_right);
            gm.TargetLoc = RightAway with { Y = player.Y };
        }
        else if (player.X > x + stopMovingThres)
        {
            if (turnCursor) gui?.SetCursor(gui.cursor_left);
            gm.TargetLoc = -RightAway with { Y = player.Y };
        }
        else gm.TargetLoc = NoTarget;
    }

    private static void DropItem()
    {
        if (ItemManager.Instance is not { } items) return;
        items.aItem = -1;
        items.activeSlotIndex = -1;
    }

    // Without an event system every pointer action reaches the world.
    private bool PointerOverUI(Vector2 screen)
    {
        if (EventSystem.Current is not { } events) return false;
        _uiHits.Clear();
        events.RaycastAll(screen, _uiHits);
        bool onUI = false;
        foreach (var hit in _uiHits)
            if (hit.Layer is UILayer or PointerBlockLayer) onUI = true;
        // Emptied after use: the input manager outlives scenes, and a kept hit would hold its whole scene.
        _uiHits.Clear();
        return onUI;
    }

    private static Vector2 WorldPoint(Camera? camera, Vector2 screen)
    {
        if (camera is null || !camera) return screen;
        var w = camera.ScreenToWorld(screen);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>What <see cref="GetPointerPosition()"/> answers when there is neither a finger nor a mouse.</summary>
    public static readonly Vector2 NoPointer = new(-1f, -1f);

    /// <summary>The first active finger's position while touching, else the mouse's, else <see cref="NoPointer"/> (window pixels).</summary>
    public static Vector2 GetPointerPosition() => GetPointerPosition(out var at) ? at : NoPointer;

    /// <summary>The finger's position while touching, else the mouse's: true; with neither, (0, 0) and false.</summary>
    public static bool GetPointerPosition(out Vector2 position)
    {
        if (GetFirstFinger() is { } finger) position = finger.ScreenPosition;
        else if (InputSystem.Current.Mouse is { } mouse) position = mouse.Position;
        else
        {
            position = Vector2.Zero;
            return false;
        }
        return true;
    }

    /// <summary>Finger tracking is on and at least one touch is active.</summary>
    public static bool PlayerIsTouching()
    {
        var touch = InputSystem.Current.EnhancedTouch;
        return touch.Enabled && touch.ActiveTouches.Length > 0;
    }

    /// <summary>The finger of this frame's first touch, or none: the touch seen by <see cref="PlayerIsTouching"/>, whose
    /// phase is Ended on the frame of the lift.</summary>
    public static Finger? GetFirstFinger()
    {
        var touch = InputSystem.Current.EnhancedTouch;
        return touch.Enabled && touch.ActiveTouches.Length > 0 ? touch.ActiveTouches[0].Finger : null;
    }
}
