/*
 * Tests points and boxes against corners derived from the centre and half-size on each access; all
 * comparisons are inclusive, so touching counts, and a negative extent puts Min above Max, making
 * Contains false.
 */
using System.Numerics;

namespace Engine.Maths;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 p)
        => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public bool Intersects(Bounds o)
        => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>
    /// Corners 2 and 6 on an axis give centre 4 and half-size 2.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, (max - min) / 2f);
}
