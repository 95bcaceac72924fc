/*
 * Builds both particle systems in Start and keeps only the parent in a field, because Update
 * reaches the child through the parent as sub-emitter 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Particles;
using Engine.Rendering;
using Engine.Timing;

/// <summary>A particle demonstration: a green fountain whose manual sub-emitter, fired every <see cref="m_Interval"/> seconds, bursts red sparks at each of its particles.</summary>
public class ExampleParticleSystemClass : Behaviour
{
    public ParticleSystem? ps;
    public float m_Timer;
    public float m_Interval = 2f;

    protected override void Start()
    {
        var material = new Material("Particles/Standard Unlit");
        var main = new GameObject("Particle System");
        // The quarter turn about X carries local +Z onto world +Y.
        main.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        main.Transform.Position = Transform.Position;
        ps = main.AddComponent<ParticleSystem>();
        ps.Material = material;
        ps.StartColor = new Color(0f, 1f, 0f, 1f);
        ps.StartSize = new Vector2(0.5f, 0.5f);

        var sparks = new GameObject("Particle System");
        var sub = sparks.AddComponent<ParticleSystem>();
        sub.Material = material;
        sub.StartColor = new Color(1f, 0f, 0f, 1f);
        sub.StartSize = new Vector2(0.25f, 0.25f);
        sub.RateOverTime = 0f;
        sub.Bursts.Add(new ParticleBurst { Time = 0f, Count = 4 });
        sparks.Transform.SetParent(main.Transform, worldPositionStays: false);
        ps.AddSubEmitter(sub, SubEmitterType.Manual, 4);
    }

    protected override void Update()
    {
        m_Timer += GameTime.DeltaTime;
        // Subtracting the interval instead of zeroing the timer keeps the remainder: at 2 seconds,
        // a timer of 5 fires twice and leaves 1. An interval of zero fails the second test;
        // without that test the loop would never end.
        while (m_Timer >= m_Interval && m_Interval > 0f)
        {
            ps?.TriggerSubEmitter(0);
            m_Timer -= m_Interval;
        }
    }
}
