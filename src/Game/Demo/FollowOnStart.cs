using Engine.CameraFollow;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Demo;

/// <summary>Demo: makes the camera follow on this object take <see cref="Target"/> as its target when the scene starts.</summary>
public sealed class FollowOnStart : Behaviour
{
    /// <summary>The transform to follow.</summary>
    public Transform? Target;

    protected override void Start()
    {
        var follow = GetComponent<CameraFollow2D>();
        if (follow is null || Target is null)
        {
            Log.Warning($"{Name}: needs a CameraFollow2D on its object and a target.", this);
            return;
        }
        follow.AddCameraTarget(Target);
    }
}
