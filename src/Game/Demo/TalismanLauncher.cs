using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Orvenai;

namespace Game.Demo;

/// <summary>Demo: a talisman plate. Each <see cref="Fire"/> makes a talisman from its template above the plate and
/// aims it at the target, as a scene's own firing would.</summary>
public sealed class TalismanLauncher : Behaviour
{
    /// <summary>The talisman template (a resource key such as "Templates/Battle/TalismanWater" in data).</summary>
    public GameObject? talisman;

    /// <summary>What it flies at.</summary>
    public Transform? target;

    /// <summary>Where it appears, from the plate.</summary>
    public Vector3 offset = new(0f, 0.8f, 0f);

    [SceneCallable]
    public void Fire()
    {
        if (talisman is null || !talisman || target is null || !target)
        {
            Log.Warning($"{Name}: no talisman or no target.", this);
            return;
        }
        var from = Transform.Position + offset;
        var to = target.Position - from;
        var aim = new Vector2(to.X, to.Y);
        aim = aim.LengthSquared() > 0f ? Vector2.Normalize(aim) : Vector2.UnitX;
        var fu = Instantiate(talisman, from, Quaternion.Identity);
        fu.GetComponent<projectile>()?.Initialize(GameObject, aim, Vector2.Zero);
    }
}
