using Engine.Content;

namespace Game.Scene;

/// <summary>The contact panel, the build label, the particle demonstration and the components that only hold scene references.</summary>
public static class ExtrasTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<ContactButton>();
        r.Register<BuildNumber>();
        r.Register<ProfileName>();
        r.Register<text_vertical>();
        r.Register<vertcaltext>();
        r.Register<Notebook>();
        r.Register<VarrowManager>();
        r.Register<ExampleParticleSystemClass>();
    }
}
