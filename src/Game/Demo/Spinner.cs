using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Game.Demo;

/// <summary>Demo motion: turns about z for a while, rests, and turns again, as a routine.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Turning speed in degrees per second of game time (positive is anticlockwise).</summary>
    public float DegreesPerSecond = 90f;

    /// <summary>Seconds of turning between rests.</summary>
    public float SpinSeconds = 2f;

    /// <summary>Seconds of rest between turns.</summary>
    public float RestSeconds = 0.5f;

    protected override void Start() => StartCoroutine(Spin());

    private IEnumerator Spin()
    {
        var start = Transform.LocalRotation;
        var rest = new WaitForSeconds(RestSeconds);
        float degrees = 0f;
        while (true)
        {
            for (float t = 0f; t < SpinSeconds; t += GameTime.DeltaTime)
            {
                // Keep our own angle: reading Euler angles back from a rotation can jump between equivalent forms.
                degrees = (degrees + DegreesPerSecond * GameTime.DeltaTime) % 360f;
                Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathX.Deg2Rad) * start;
                yield return null;
            }
            yield return rest;
        }
    }
}
