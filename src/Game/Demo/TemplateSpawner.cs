using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Demo;

/// <summary>Demo: makes one copy of a template at a given place when the scene starts.</summary>
public sealed class TemplateSpawner : Behaviour
{
    /// <summary>The template to copy (a resource key such as "Templates/Pinwheel" in data).</summary>
    public GameObject? Template;

    /// <summary>Where the copy appears, in world units.</summary>
    public Vector3 Position;

    protected override void Start()
    {
        if (Template is null)
        {
            Log.Warning($"{Name}: no template to spawn.", this);
            return;
        }
        Instantiate(Template, Position, Quaternion.Identity);
    }
}
