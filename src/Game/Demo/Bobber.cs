using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Demo;

/// <summary>Demo motion: glides to an offset and back along a smooth curve, resting at each end, as a routine.</summary>
public sealed class Bobber : Behaviour
{
    /// <summary>How far the object travels from where it started, in world units.</summary>
    public Vector3 Offset = new(0f, 1f, 0f);

    /// <summary>Seconds for one leg of the trip.</summary>
    public float LegSeconds = 1f;

    /// <summary>Seconds of rest at each end.</summary>
    public float RestSeconds = 0.25f;

    protected override void Start() => StartCoroutine(Bob());

    private IEnumerator Bob()
    {
        var home = Transform.LocalPosition;
        var rest = new WaitForSeconds(RestSeconds);
        float leg = MathF.Max(LegSeconds, 0.01f);
        while (true)
        {
            for (int direction = 0; direction < 2; direction++)
            {
                for (float t = 0f; t < leg; t += GameTime.DeltaTime)
                {
                    float k = (1f - MathF.Cos(MathF.PI * t / leg)) * 0.5f;
                    Transform.LocalPosition = home + Offset * (direction == 0 ? k : 1f - k);
                    yield return null;
                }
                Transform.LocalPosition = home + (direction == 0 ? Offset : Vector3.Zero);
                yield return rest;
            }
        }
    }
}
