/*
 * Holds the ids through which the rest of WaterFX sets its material: BuildQuad uses the texture
 * and on/off ids once, and Update uses the others. The strings must match the parameter names of
 * the water shader, so a rename has to happen on both sides.
 */
using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

public partial class WaterFX
{
    // Looked up once: the quad's parameters are set every frame.
    private static readonly int MainTexId = Material.PropertyToID("_MainTex");
    private static readonly int DispMap1Id = Material.PropertyToID("_DispMap1");
    private static readonly int DispMap2Id = Material.PropertyToID("_DispMap2");
    /// <summary>
    /// The two on/off parameters are floats: 1 when the matching displacement map is assigned, 0
    /// when it is null.
    /// </summary>
    private static readonly int DispMap1OnId = Material.PropertyToID("_DispMap1On");
    private static readonly int DispMap2OnId = Material.PropertyToID("_DispMap2On");
    private static readonly int ReflDistortId = Material.PropertyToID("_ReflDistort");
    private static readonly int WaterTintId = Material.PropertyToID("_WaterTint");
    private static readonly int WaterSpeed1Id = Material.PropertyToID("_WaterSpeed1");
    private static readonly int WaterSpeed2Id = Material.PropertyToID("_WaterSpeed2");
    private static readonly int WaterHeightId = Material.PropertyToID("_WaterHeight");
    private static readonly int XPositionOffsetId = Material.PropertyToID("_xPositionOffset");
    private static readonly int TransparencyId = Material.PropertyToID("_transparency");
    private static readonly int PerspectiveLinkId = Material.PropertyToID("_distPerspectiveLink");
    private static readonly int TimeId = Material.PropertyToID("_Time");
}
