/*
 * Moves a pointer over the interface by pad and turns its position into hover and submit events
 * for buttons. Each Update adds stick and d-pad input to the position, raycasts from there and
 * reports a change of button to the event system; a submit press raycasts afresh and goes to every
 * button hit. OnEnable and OnDisable switch the two input actions and the submit handler, while
 * the subscription to input type changes lasts from Start to OnDestroy, so a hidden pointer can be
 * shown again. Awake must run first, since it creates the controls and the submit delegate.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A pointer on the interface moved by the left stick and the d-pad, shown only for pads: it hovers the button
/// under it and submit presses every button under it.
/// </summary>
public class SwitchStickPointer : Behaviour
{
    public Transform? UpRightBound, DownLeftBound;
    /// <summary>
    /// Distance per frame at full tilt, not per second; Awake scales it once to the camera.
    /// </summary>
    public float StickSpeed = 15f;
    public float DPadSpeed = 5f;
    [NonSerializedData] public Controls? _Control;
    public List<RaycastResult> EnteringRaycastResults = [];
    public Button? CurrentButton;
    public Button? RaycastedButton;
    public Camera? UICamera;

    private readonly List<RaycastResult> _submitHits = [];
    private Action<InputActionContext>? _submit;
    private bool _typeSubscribed;
    private Canvas? _canvas;

    protected override void Awake()
    {
        _Control = new Controls();
        _submit = ButtonSumbit;
        UICamera = GUIManager.HasInstance ? GUIManager.Instance!.GetComponent<Camera>() : null;
        // Speeds are given for an orthographic size of 1080: at 540 the scale is 0.5, so a stick
        // speed of 15 becomes 7.5. Without a camera they stay as set.
        float scale = UICamera is { } cam ? cam.OrthographicSize / 1080f : 1f;
        DPadSpeed *= scale;
        StickSpeed *= scale;
    }

    protected override void Start()
    {
        if (InputManager.Instance is not { } input) return;
        input.输入类型有变化 += 输入类型变化;
        _typeSubscribed = true;
    }

    protected override void OnEnable()
    {
        if (InputManager.PlayerIsTouching())
        {
            GameObject.SetActive(false);
            return;
        }
        _Control!.UI.DPad.Enable();
        _Control.UI.LeftStick.Enable();
        if (InputManager.Instance is not { } input) return;
        // The handler is added in the callback, not here, so that a submit still held when the
        // pointer appears is not taken as a press; removing it first keeps one subscription
        // however often the pointer is enabled.
        input.WaitSumbitButtonRelease(() =>
        {
            input.SubmitAction.Started -= _submit;
            input.SubmitAction.Started += _submit;
        }, DestroyCancellationToken);
        输入类型变化(input.目前输入类型);
    }

    /// <summary>Shown for pads, hidden for keyboard-and-mouse and touch.</summary>
    public void 输入类型变化(输入类型 type)
    {
        if (type is 输入类型.键鼠 or 输入类型.触摸) GameObject.SetActive(false);
        else if (type is 输入类型.PlayStation手柄 or 输入类型.Xbox手柄 or 输入类型.Switch手柄) GameObject.SetActive(true);
    }

    // A fixed step per frame; a step that would leave the rectangle is not taken at all.
    protected override void Update()
    {
        var d = _Control!.UI.DPad.ReadValue<Vector2>();
        var s = _Control.UI.LeftStick.ReadValue<Vector2>();
        var p = Transform.Position;
        var step = d * DPadSpeed + s * StickSpeed;
        var next = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
        // Both bounds are needed for a limit; the comparisons are strict, and a diagonal step that
        // fails on one axis moves neither.
        if (UpRightBound is { } ur && DownLeftBound is { } dl)
        {
            var hi = ur.Position;
            var lo = dl.Position;
            if (next.X < hi.X && next.Y < hi.Y && next.X > lo.X && next.Y > lo.Y) Transform.Position = next;
        }
        else Transform.Position = next;

        EnteringRaycastResults.Clear();
        RaycastedButton = null;
        if (EventSystem.Current is { } events)
        {
            events.RaycastAll(ScreenPoint(), EnteringRaycastResults);
            // Hits without a button are passed over, so the first button in hit order takes the
            // hover.
            foreach (var hit in EnteringRaycastResults)
                if (hit.GameObject?.GetComponent<Button>() is { } b)
                {
                    RaycastedButton = b;
                    break;
                }
        }
        // Enter goes out when the button changes, not on each frame the pointer rests on it.
        if (RaycastedButton is { } now && now != CurrentButton)
        {
            CurrentButton = now;
            EventSystem.Current?.SendPointerEnter(now.GameObject);
        }
        else if (RaycastedButton is null && CurrentButton is { } was)
        {
            EventSystem.Current?.SendPointerExit(was.GameObject);
            CurrentButton = null;
        }
    }

    // Through the pointer's own canvas (overlay or camera), else the interface camera, else its position as it stands.
    private Vector2 ScreenPoint()
    {
        var p = Transform.Position;
        if (_canvas ??= GetComponentInParent<Canvas>()) return _canvas!.WorldToScreen(p);
        return UICamera is { IsAlive: true } cam ? cam.WorldToScreen(p) : new Vector2(p.X, p.Y);
    }

    /// <summary>Submit pressed: presses what is under the pointer.</summary>
    public void ButtonSumbit(InputActionContext context)
    {
        if (!IsAlive)
        {
            // A handler left on the action after the object is gone takes itself off at its next
            // call.
            if (InputManager.Instance is { } input) input.SubmitAction.Started -= _submit;
            return;
        }
        Sumbit();
    }

    /// <summary>Sends a submit to every button under the pointer, in hit order.</summary>
    public void Sumbit()
    {
        if (EventSystem.Current is not { } events) return;
        _submitHits.Clear();
        events.RaycastAll(ScreenPoint(), _submitHits);
        foreach (var hit in _submitHits)
            if (hit.GameObject is { } go && go.GetComponent<Button>() is not null) events.SendSubmit(go);
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        _Control?.UI.DPad.Disable();
        _Control?.UI.LeftStick.Disable();
        if (InputManager.Instance is { } input) input.SubmitAction.Started -= _submit;
    }

    protected override void OnDestroy()
    {
        if (QuitUtil.isQuitting) return;
        _Control?.Dispose();
        if (_typeSubscribed && InputManager.Instance is { } input) input.输入类型有变化 -= 输入类型变化;
    }
}
