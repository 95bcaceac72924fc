using Engine.Animation;
using Engine.Core;

/// <summary>An animated two-state symbol beside a toggle: each call flips it and plays "On" or "Off".</summary>
public class ToggleBtn : Behaviour
{
    public bool isOn;

    /// <summary>Flips the symbol; the argument is not used.</summary>
    [SceneCallable]
    public void ToggleSymbol(int unused)
    {
        isOn = !isOn;
        GetComponent<Animator>()?.SetTrigger(isOn ? "On" : "Off");
    }
}
