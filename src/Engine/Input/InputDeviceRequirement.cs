namespace Engine.Input;

/// <summary>A device a control scheme names ("&lt;Keyboard&gt;") and whether it may be missing.</summary>
public readonly record struct InputDeviceRequirement(string DevicePath, bool IsOptional);
