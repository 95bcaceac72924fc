using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The water-surface effect; the level manager keeps its height in step with saves and scene changes.</summary>
public class WaterFX : Behaviour
{
    /// <summary>Height of the water surface in world units.</summary>
    public float m_yPosition;
}
