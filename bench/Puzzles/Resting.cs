using System.Numerics;
using Engine.Input;

namespace Bench.Puzzles;

/// <summary>A keyboard and a mouse resting at one point, no button held.</summary>
internal sealed class RestingPointer : IInputSource
{
    public Vector2 At { get; set; }

    public void Poll(RawInputState state)
    {
        state.HasKeyboard = true;
        state.HasMouse = true;
        state.MousePosition = At;
    }
}
