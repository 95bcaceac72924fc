using System.Numerics;

namespace Engine.Input;

/// <summary>The keyboard, named "Keyboard"; one button control per <see cref="Key"/>, named in camel case ("upArrow", "numpad2", "leftShift").</summary>
public sealed class Keyboard : InputDevice
{
    private readonly InputControl[] _keys = new InputControl[(int)Key.Count];

    internal Keyboard(InputSystem system) : base(system, "Keyboard", "Keyboard", 0)
    {
        for (int i = 1; i < (int)Key.Count; i++) _keys[i] = Add(ControlName((Key)i), ControlKind.Button, i);
    }

    /// <summary>The control of one key (pressed and released this frame, held).</summary>
    public InputControl this[Key key] => _keys[key is > Key.None and < Key.Count ? (int)key : (int)Key.Space];

    internal override Vector2 ReadSource(int source, bool previous) => Flag(State(previous).Keys[source]);

    private static string ControlName(Key key)
    {
        var name = key.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
