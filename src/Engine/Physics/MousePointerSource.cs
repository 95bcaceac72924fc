using Engine.Core;

namespace Engine.Physics;

/// <summary>The mouse as the pointer: its position and left button from the host's raw input.</summary>
public sealed class MousePointerSource : IPointerSource
{
    public PointerSample Read(EngineHost host) => new(true, host.Input.MousePosition, host.Input.IsMouseDown(0));
}
