using Engine.Content;

namespace Game.Scene;

/// <summary>The procedural meshes, soul trails and free camera that scene files may name.</summary>
public static class MeshesTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<PointsToMesh>();
        r.Register<RadialFillCursor>();
        r.Register<SoulTrialGenerator>();
        r.Register<SoulTrial>();
        r.Register<SoulTrialSubEmitter>();
        r.Register<CameraController>();
    }
}
