using System.Numerics;

namespace Engine.Tween;

/// <summary>A tween of a 3D vector (positions, Euler angles, scales).</summary>
public class Vector3Tweener : Tweener<Vector3>
{
    private protected override Vector3 Offset(Vector3 start, Vector3 change, float k) => start + change * k;

    private protected override Vector3 Difference(Vector3 end, Vector3 start) => end - start;
}
