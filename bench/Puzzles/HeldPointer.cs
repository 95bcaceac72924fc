using System.Numerics;
using Engine.Input;

namespace Bench.Puzzles;

/// <summary>A keyboard and a mouse at a point, its left button held while <see cref="Down"/> is set.</summary>
public sealed class HeldPointer : IInputSource
{
    public Vector2 At { get; set; }
    public bool Down { get; set; }

    public void Poll(RawInputState state)
    {
        state.HasKeyboard = true;
        state.HasMouse = true;
        state.MousePosition = At;
        state.MouseButtons[0] = Down;
    }
}
