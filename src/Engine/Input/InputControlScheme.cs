namespace Engine.Input;

/// <summary>A control scheme ("Keyboard&amp;Mouse", "Gamepad", "Touch"…): kept with the asset, never used to select bindings.</summary>
public sealed class InputControlScheme(string name, string bindingGroup, IReadOnlyList<InputDeviceRequirement> devices)
{
    public string Name { get; } = name;

    /// <summary>The group name bindings of this scheme carry.</summary>
    public string BindingGroup { get; } = bindingGroup;

    public IReadOnlyList<InputDeviceRequirement> Devices { get; } = devices;
}
