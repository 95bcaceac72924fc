using Engine.Content;

namespace Game.Investigation.Motion;

/// <summary>Registers the motion recording components, so scene and template files may name them.</summary>
public static class MotionTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<MotionManager>();
        r.Register<MotionRecorder>();
        r.Register<PlayerMotionRecorder>();
    }
}
