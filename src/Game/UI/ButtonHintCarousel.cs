using Tarnwick.BrenholtEngine;

namespace GameUI;

/// <summary>
/// The button-prompt carousel: automatic (0) or one fixed input type (1 keyboard and mouse, 2 to 4 the pads).
/// While it is enabled the input manager leaves the cursor alone on device changes.
/// </summary>
public class ButtonHintCarousel : OptionCarousel
{
    private static readonly Engine.Core.HostLocal<bool> s_isOn = new();

    /// <summary>True while a button-prompt carousel is enabled.</summary>
    public static bool IsOn { get => s_isOn.Value; set => s_isOn.Value = value; }

    protected override bool Localised => true;

    protected override void Awake()
    {
        base.Awake();
        if (Options.Count == 0) Options.AddRange(["ButtonHintAuto", "ButtonHintType1", "ButtonHintType2", "ButtonHintType3", "ButtonHintType4"]);
        if (SaveManager.Instance is not { } sm) return;
        bool auto = sm.自动输入类型存档;
        if (InputManager.Instance is { } im) im.自动输入类型 = auto;
        int p = auto ? 0 : sm.输入类型存档;
        if (p < 0 || p >= Options.Count) p = 0;
        SetShown(p, Options[p]);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsOn = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsOn = false;
    }

    public override void OnValueChange(int value)
    {
        var sm = SaveManager.Instance;
        if (sm is not null) sm.自动输入类型存档 = value == 0;
        var im = InputManager.Instance;
        if (im is not null) im.自动输入类型 = value == 0;
        if (value is >= 1 and <= 4)
        {
            var type = (输入类型)value;
            if (im is not null) im.目前输入类型 = type;
            if (sm is not null) sm.输入类型存档 = value;
            im?.输入类型有变化?.Invoke(type);
        }
        PlaySound("UI_menu_language");
    }
}
