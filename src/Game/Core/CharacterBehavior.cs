using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The hero. Only the facing the save restore uses so far; movement and state come with the character.</summary>
public class CharacterBehavior : Behaviour
{
    /// <summary>Faces left (local scale x −1) or right (+1); y and z kept.</summary>
    public virtual void FaceDir(bool left)
    {
        var s = Transform.LocalScale;
        s.X = left ? -1f : 1f;
        Transform.LocalScale = s;
    }
}
