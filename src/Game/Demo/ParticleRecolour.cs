using Engine.Core;
using Engine.Maths;
using Engine.Particles;
using Engine.Rendering;

namespace Game.Demo;

/// <summary>Takes the next colour of its list each time particles hit its object.</summary>
public sealed class ParticleRecolour : Behaviour, IParticleCollisionHandler
{
    public List<Color> Colours = [];
    public int Hits;

    public void OnParticleCollision(GameObject other)
    {
        Hits++;
        if (Colours.Count > 0 && GetComponent<SpriteRenderer>() is { } sr) sr.Color = Colours[Hits % Colours.Count];
    }
}
