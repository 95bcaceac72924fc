using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>A trigger area whose parameters replace the hero's (controller and behaviour) while the hero stands in it.</summary>
public class BrenholtControllerPhysicsVolume2D : Behaviour
{
    /// <summary>Controller parameters in force inside the volume.</summary>
    public BrenholtControllerParameters ControllerParameters = new();

    /// <summary>Behaviour parameters in force inside the volume.</summary>
    public CharacterBehaviorParameters BehaviorParameters = new();
}
