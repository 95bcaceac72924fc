using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One graphic under a screen point: the object, where it was hit, and how it sorts.</summary>
public readonly record struct RaycastResult(GameObject? GameObject, Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition, Vector3 WorldPosition, string SortingLayer, int SortingOrder, int Index)
{
    /// <summary>The hit object's layer number.</summary>
    public int Layer => GameObject?.Layer ?? 0;

    public bool IsValid => GameObject is not null;
}
