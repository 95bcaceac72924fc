namespace Engine.Core;

/// <summary>
/// A static slot whose value belongs to the current host: game code keeps its "static" instances and flags
/// in these, so a fresh host (each test, each run) starts with them empty.
/// </summary>
public sealed class HostLocal<T>(T initial = default!)
{
    private readonly T _initial = initial;

    // One box per host and slot, made on the first write, so writing a value type never allocates again.
    private sealed class Box(T value)
    {
        public T Value = value;
    }

    /// <summary>The value for the current host (the initial value until set).</summary>
    public T Value
    {
        get => EngineHost.Current.Locals.TryGetValue(this, out var box) ? ((Box)box!).Value : _initial;
        set
        {
            var locals = EngineHost.Current.Locals;
            if (locals.TryGetValue(this, out var box)) ((Box)box!).Value = value;
            else locals[this] = new Box(value);
        }
    }

    /// <summary>Puts the slot back to its initial value for the current host.</summary>
    public void Reset() => EngineHost.Current.Locals.Remove(this);
}
