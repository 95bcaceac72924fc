using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace DrawerKlotskiPuzzle;

// A pad (or the keys) takes the focused plate with submit and pushes it with the stick, the d-pad, WASD or the
// arrows; while a plate is held the stick pushes instead of moving the focus. The hand shows which plate is
// focused and whether it is held.
public partial class DrawerKlotskiPuzzleController
{
    /// <summary>The plate held with the pad, or none.</summary>
    public KlotskiCoverBlock? currentSelected;

    /// <summary>Frames between two pushes while the stick is held.</summary>
    public int repeatFrame = 4;

    /// <summary>The pad's cursor, with its pointing and holding pictures.</summary>
    public Image? Hand;
    public Sprite? Pick;
    public Sprite? Grab;

    /// <summary>What to do, told for each device: keyboard and mouse, a pad, touch (each optional).</summary>
    public GameObject? KeyboardPrompt, PadPrompt, TouchPrompt;

    /// <summary>A push was made less than <see cref="repeatFrame"/> frames ago.</summary>
    public bool waitForRepeatFrames;

    private PanelControls? _controls;
    private int _repeatLeft;
    private bool _pickSubscribed;
    private Action<InputActionContext>? _pick;

    private Controls.UIActions UI => _controls!.Controls.UI;

    private void WakeControls()
    {
        _controls = new PanelControls(this);
        _controls.BindReset(Reset);
        _pick = _ => PickBlock();
        if (repeatFrame < 1) Log.Warning($"{GameObject.Name}: repeatFrame {repeatFrame} is not positive; the stick pushes every frame.");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _controls?.Enable();
        UI.LSDPadNavigate.Enable();
        UI.MouseMove.Enable();
        focusCanvasPreviousSelected = FirstSelected;
        // The press that opened the panel must not take a plate: submit counts from its release on.
        if (InputManager.Instance is { } input) input.WaitSumbitButtonRelease(SubscribePick, DestroyCancellationToken);
        if (EventSystem.Current is { } events)
        {
            if (SetUISelectOnEnable.PadInUse && FirstSelected is not null && FirstSelected) events.SetSelectedGameObject(FirstSelected);
            events.SendNavigationEvents = true;
        }
        waitForRepeatFrames = false;
        if (InputManager.Instance is { } manager)
        {
            manager.输入类型有变化 += OnMouseCursingModeChange;
            OnMouseCursingModeChange(manager.目前输入类型);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuitUtil.isQuitting) return;
        _controls?.Disable();
        if (_controls is not null)
        {
            UI.LSDPadNavigate.Disable();
            UI.MouseMove.Disable();
        }
        if (InputManager.Instance is { } manager) manager.输入类型有变化 -= OnMouseCursingModeChange;
        UnsubscribePick();
    }

    protected override void OnDestroy()
    {
        UnsubscribePick();
        _controls?.Dispose();
        _controls = null;
        base.OnDestroy();
    }

    private void SubscribePick()
    {
        // The wait may end after the panel closed again: only an open panel listens.
        if (!this || !IsActiveAndEnabled || _pickSubscribed || InputManager.Instance is not { } input) return;
        input.SubmitAction.Started += _pick;
        _pickSubscribed = true;
    }

    private void UnsubscribePick()
    {
        if (!_pickSubscribed) return;
        _pickSubscribed = false;
        if (InputManager.Instance is { } input) input.SubmitAction.Started -= _pick;
    }

    private bool HasFocus => _controls is { HasFocus: true };

    /// <summary>Submit: takes the focused plate, or lets the held one go.</summary>
    public void PickBlock()
    {
        if (!this)
        {
            UnsubscribePick();
            return;
        }
        if (!HasFocus || gameLoopState != GameLoop.MoveCoverBlock) return;
        var events = EventSystem.Current;
        if (currentSelected is null || !currentSelected)
        {
            SetNavigation(false);
            if (events?.CurrentSelectedGameObject?.GetComponent<KlotskiCoverBlock>() is { } plate)
            {
                currentSelected = plate;
                events.SendPointerDown(plate.GameObject);
            }
        }
        else
        {
            SetNavigation(true);
            ReleaseHeld();
        }
        PositioningHand();
    }

    protected override void Update()
    {
        if (_repeatLeft > 0 && --_repeatLeft == 0) waitForRepeatFrames = false;
        if (!HasFocus || gameLoopState != GameLoop.MoveCoverBlock || _controls is null) return;
        var push = UI.LSDPadNavigate.ReadValue<Vector2>();
        bool counts = push.Length() > OrvenaiControlConst.StickInputThreshold;
        if (SetUISelectOnEnable.PadInUse)
        {
            EnsureUISelectedWithTouch();
            if (currentSelected is not null && currentSelected && !waitForRepeatFrames && counts) Push(push);
            PositioningHand();
            return;
        }
        if (counts)
        {
            EnsureUISelectedWithTouch();
            if (currentSelected is not null && currentSelected && !waitForRepeatFrames) Push(push);
            PositioningHand();
        }
        var mouse = InputSystem.Current.Mouse;
        bool touch = InputManager.Instance is { 目前输入类型: 输入类型.触摸 };
        if (Hand is not null && Hand && (touch || UI.MouseMove.ReadValue<Vector2>().Length() > 1f)) Hand.GameObject.SetActive(false);
        if (mouse is not null && mouse.LeftButton.WasPressedThisFrame && currentSelected is not null && currentSelected) ReleaseHeld();
    }

    // Each axis rounded to a whole cell, halves to even: only a plain unit vector moves the plate.
    private void Push(Vector2 push)
    {
        currentSelected!.TryMove(new Vector3(MathF.Round(push.X, MidpointRounding.ToEven), MathF.Round(push.Y, MidpointRounding.ToEven), 0f));
        waitForRepeatFrames = true;
        _repeatLeft = Math.Max(1, repeatFrame);
    }

    /// <summary>The hand over the focused plate (holding it or pointing at it), hidden when no plate has the focus.</summary>
    public void PositioningHand()
    {
        if (Hand is null || !Hand) return;
        if (EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<KlotskiCoverBlock>() is { } plate)
        {
            Hand.GameObject.SetActive(true);
            Hand.Transform.Position = plate.HandPosition is { } at && at ? at.Position : plate.Transform.Position;
            Hand.Sprite = ReferenceEquals(plate, currentSelected) ? Grab : Pick;
        }
        else Hand.GameObject.SetActive(false);
    }

    /// <summary>The hand for pads and touch, the reset control for pointers; only while the cabinet is in play.</summary>
    public void OnMouseCursingModeChange(输入类型 type)
    {
        if (gameLoopState > GameLoop.MoveCoverBlock) return;
        Hand?.GameObject.SetActive(type != 输入类型.键鼠);
        ResetButton?.SetActive(type is 输入类型.键鼠 or 输入类型.触摸);
        KeyboardPrompt?.SetActive(type == 输入类型.键鼠);
        TouchPrompt?.SetActive(type == 输入类型.触摸);
        PadPrompt?.SetActive(type is not (输入类型.键鼠 or 输入类型.触摸));
    }

    // The held plate let go: its pressed look released, as a pointer leaving it would.
    private void ReleaseHeld()
    {
        var plate = currentSelected;
        currentSelected = null;
        if (plate is null || !plate || EventSystem.Current is not { } events) return;
        events.SendPointerUp(plate.GameObject);
        events.SendPointerExit(plate.GameObject);
    }

    private static void SetNavigation(bool on)
    {
        if (EventSystem.Current is { } events) events.SendNavigationEvents = on;
    }
}
