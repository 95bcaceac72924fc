using Engine.Core;

namespace VinePassageway;

/// <summary>An eye switch of the vine passage; the passage shows it when it starts.</summary>
// TODO(puzzles): presses that flip its vines, its light's states and the camera visit.
public class VineSwitch : Behaviour
{
    public VinePassagewayController? controller;
    public List<Vine> controlledVines = [];
}
