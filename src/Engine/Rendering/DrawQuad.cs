using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// One item of the ordered frame. Usually a textured quad in target pixels (y down), corners in the order
/// top-left, bottom-left, bottom-right, top-right, with texture coordinates in [0, 1] (v down) and a tint.
/// With <see cref="IndexCount"/> above 0 it is instead a range of the frame's indexed triangles (meshes,
/// widened lines, GUI draw lists) drawn with its texture, material and clip; the corners are then unused.
/// </summary>
public struct DrawQuad
{
    public Texture Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv2;
    public Color Color;
    public bool FlipU, FlipV;
    /// <summary>Null or a default-look material draws with the backend's default program and keeps the batch.</summary>
    public Material? Material;
    public bool HasClip;
    public int IndexStart, IndexCount;
    public Rect Clip;

    /// <summary>Sets the corners to a local rectangle (world units, y up) mapped to screen pixels by <paramref name="localToScreen"/>.</summary>
    internal void SetCorners(in Matrix3x2 localToScreen, float left, float bottom, float right, float top)
    {
        P0 = Vector2.Transform(new Vector2(left, top), localToScreen);
        P1 = Vector2.Transform(new Vector2(left, bottom), localToScreen);
        P2 = Vector2.Transform(new Vector2(right, bottom), localToScreen);
        P3 = Vector2.Transform(new Vector2(right, top), localToScreen);
    }
}
