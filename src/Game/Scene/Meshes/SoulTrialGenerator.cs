/*
 * Pairs trail objects with particles by index. Each Update first moves the existing trails to the
 * positions read on the previous Update, then reads the particles again and creates any missing
 * trails from the template. When collidable is set, movement goes through SoulTrial, which ignores
 * it after a touch. Disabling destroys the trails, and a later Update builds them again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Particles;

/// <summary>Keeps one trail object on each of the first 100 particles of a particle system.</summary>
public class SoulTrialGenerator : Behaviour
{
    public const int Capacity = 100;

    public ParticleSystem? targetParticleSystem;
    public GameObject? soulTrialObject;
    public Particle[] particles = new Particle[Capacity];
    public List<GameObject> trails = [];
    public bool collidable;

    /// <summary>
    /// Runs parallel to trails, so both lists must grow and clear together.
    /// </summary>
    private readonly List<SoulTrial?> _follow = [];
    private bool _missingLogged;

    protected override void Update()
    {
        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail is null || !trail) continue;
            if (!collidable) trail.Transform.Position = particles[i].Position;
            else if (_follow[i] is { } soul && soul) soul.UpdatePosition(particles[i].Position);
        }
        if (targetParticleSystem is null || !targetParticleSystem || soulTrialObject is null || !soulTrialObject)
        {
            if (!_missingLogged) Log.Warning($"{GameObject.Name}: no particle system or trail template; no trails.", this);
            _missingLogged = true;
            return;
        }
        targetParticleSystem.GetParticles(particles);
        // Fills to the array's length, not the number of live particles; a destroyed trail still
        // holds its slot, so it is not replaced.
        while (trails.Count < particles.Length)
        {
            var trail = Instantiate(soulTrialObject, Transform.Position, Quaternion.Identity);
            trails.Add(trail);
            _follow.Add(trail.GetComponent<SoulTrial>());
        }
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        foreach (var trail in trails)
            if (trail is not null && trail) Destroy(trail);
        trails.Clear();
        _follow.Clear();
    }
}
