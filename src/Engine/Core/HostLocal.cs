namespace Engine.Core;

/// <summary>
/// A static slot whose value belongs to the current host: game code keeps its "static" instances and flags
/// in these, so a fresh host (each test, each run) starts with them empty.
/// </summary>
public sealed class HostLocal<T>(T initial = default!)
{
    private readonly T _initial = initial;

    /// <summary>The value for the current host (the initial value until set).</summary>
    public T Value
    {
        get => EngineHost.Current.Locals.TryGetValue(this, out var v) ? (T)v! : _initial;
        set => EngineHost.Current.Locals[this] = value;
    }

    /// <summary>Puts the slot back to its initial value for the current host.</summary>
    public void Reset() => EngineHost.Current.Locals.Remove(this);
}
