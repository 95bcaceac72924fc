using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A regular grid of cells in its object's local space: cell (0, 0) has its lower-left corner at the object's origin.</summary>
public sealed class Grid : Behaviour
{
    /// <summary>Cell width and height in local units.</summary>
    [SerializeField] public Vector2 CellSize { get; set; } = Vector2.One;

    /// <summary>The world position of a cell's centre.</summary>
    public Vector3 GetCellCenterWorld(int x, int y) => Transform.TransformPoint(new Vector3((x + 0.5f) * CellSize.X, (y + 0.5f) * CellSize.Y, 0f));

    /// <summary>The cell that holds a world point.</summary>
    public (int X, int Y) WorldToCell(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        float cw = CellSize.X == 0f ? 1f : CellSize.X, ch = CellSize.Y == 0f ? 1f : CellSize.Y;
        return ((int)MathF.Floor(p.X / cw), (int)MathF.Floor(p.Y / ch));
    }
}
