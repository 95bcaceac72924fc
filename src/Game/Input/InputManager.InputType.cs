using Engine.Core;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>The input-type notice: the type changed, or must be redrawn.</summary>
    public delegate void 输入类型变化(输入类型 type);

    /// <summary>The pointer-mode notice.</summary>
    public delegate void 鼠标控制(bool on);

    /// <summary>Detect the input type from each pressed device.</summary>
    public bool 自动输入类型 = true;

    /// <summary>The current input type; also written by the title screen and the button-prompt option.</summary>
    public 输入类型 目前输入类型 = 输入类型.None;

    /// <summary>Raised with the input type whenever it changes or must be redrawn; the title screen and the option raise it too.</summary>
    public 输入类型变化? 输入类型有变化;

    /// <summary>Raised when pointer mode turns on or off.</summary>
    public 鼠标控制? 鼠标;

    /// <summary>Template of the pointer zone detector.</summary>
    public GameObject? MouseItemDetectorPrefab;

    private GameObject? _MouseDetector;

    /// <summary>No game pad is in use: the type is keyboard and mouse, or touch.</summary>
    public bool UsingKeyboardMouse => 目前输入类型 is 输入类型.键鼠 or 输入类型.触摸;

    /// <summary>The pointer zone detector object, made inactive from its template on first use; null without a template.</summary>
    public GameObject? MouseDetector
    {
        get
        {
            if (_MouseDetector || MouseItemDetectorPrefab is null) return _MouseDetector is { } d && d ? d : null;
            var made = Instantiate(MouseItemDetectorPrefab);
            made.Name = "MouseDetector";
            made.SetActive(false);
            DontDestroyOnLoad(made);
            return _MouseDetector = made;
        }
    }

    /// <summary>The pointer zone detector's component, looked up once; null without a detector.</summary>
    public MouseItemDetector? mouseItemDetector
    {
        get
        {
            if (_mouseItemDetector is { } found && found) return found;
            return _mouseItemDetector = MouseDetector?.GetComponentInChildren<MouseItemDetector>(true);
        }
    }

    private MouseItemDetector? _mouseItemDetector;

    /// <summary>Whether the pointer zone detector points at a zone.</summary>
    public bool IsMouseItemDetectorActive => _MouseDetector is { } d && d && mouseItemDetector is { IsPointingZone: true };

    /// <summary>The title screen's mapping of a device name to an input type (no touch, "Xbox" or "Gamepad" rule).</summary>
    public static 输入类型 InputType(string deviceName)
    {
        if (deviceName.Contains("Dual", StringComparison.Ordinal)) return 输入类型.PlayStation手柄;
        if (deviceName.Contains("XInput", StringComparison.Ordinal) || deviceName.Contains("GXDK", StringComparison.Ordinal)) return 输入类型.Xbox手柄;
        if (deviceName.Contains("Switch", StringComparison.Ordinal)) return 输入类型.Switch手柄;
        if (deviceName.Contains("Keyboard", StringComparison.Ordinal)) return 输入类型.键鼠;
        if (deviceName.Contains("Mouse", StringComparison.Ordinal)) return 输入类型.键鼠;
        return 输入类型.None;
    }

    /// <summary>The detection rules for one pressed device; None when no rule matches (a mouse, for one).</summary>
    private static 输入类型 DetectedType(string deviceName)
    {
        if (deviceName.Contains("Touch", StringComparison.Ordinal)) return 输入类型.触摸;
        if (deviceName.Contains("Dual", StringComparison.Ordinal)) return 输入类型.PlayStation手柄;
        if (deviceName.Contains("Switch", StringComparison.Ordinal)) return 输入类型.Switch手柄;
        if (deviceName.Contains("XInput", StringComparison.Ordinal) || deviceName.Contains("GXDK", StringComparison.Ordinal)
            || deviceName.Contains("Xbox", StringComparison.Ordinal) || deviceName.Contains("Gamepad", StringComparison.Ordinal)) return 输入类型.Xbox手柄;
        if (deviceName.Contains("Keyboard", StringComparison.Ordinal)) return 输入类型.键鼠;
        return 输入类型.None;
    }

    // Runs in the input phase on every press that starts any-button, so a press is classified before this frame's dispatch.
    private void CheckChangeInputType(InputActionContext context)
    {
        var name = context.Device?.Name ?? "";
        if (自动输入类型)
        {
            var type = DetectedType(name);
            // A level opened directly has no type from the title yet: its first press decides as the title's would,
            // so a mouse press there means keyboard and mouse instead of leaving the pointer dead.
            if (type == 输入类型.None && 目前输入类型 == 输入类型.None) type = InputType(name);
            if (type != 输入类型.None && type != 目前输入类型)
            {
                目前输入类型 = type;
                输入类型有变化?.Invoke(type);
                if (type == 输入类型.键鼠)
                {
                    鼠标?.Invoke(true);
                    SetMouseDetector(true);
                }
            }
        }
        if (name.Contains("Mouse", StringComparison.Ordinal))
        {
            鼠标?.Invoke(true);
            SetMouseDetector(true);
            AutoMoving = false;
        }
        else if (name.Contains("Touch", StringComparison.Ordinal))
        {
            鼠标?.Invoke(false);
            SetMouseDetector(false);
            AutoMoving = false;
        }
        else if (目前输入类型 == 输入类型.键鼠) AutoMoving = false;
        else
        {
            SetMouseDetector(false);
            // The button-prompt option and the title's seeding of the input type keep the pointer as it is.
            if (!GameUI.ButtonHintCarousel.IsOn && !StartScreen.InitializingInputType) 鼠标?.Invoke(false);
            AutoMoving = false;
        }
    }

    private void SetMouseDetector(bool on)
    {
        // Switching off needs no detector made for it.
        var detector = on ? MouseDetector : _MouseDetector is { } d && d ? d : null;
        detector?.SetActive(on);
    }

    private void ActiveSceneChanged(Scene previous, Scene next) => SetMouseDetector(目前输入类型 == 输入类型.键鼠);
}
