using Engine.Core;

namespace Engine.Physics;

/// <summary>Where pointer events on colliders read the pointer from: the mouse, or the primary touch once touch input exists.</summary>
public interface IPointerSource
{
    /// <summary>This frame's pointer, read after the device poll.</summary>
    PointerSample Read(EngineHost host);
}
