using System.Numerics;
using Engine.Core;

namespace FlipNeighborCardsPuzzle;

/// <summary>Where the cards of a grid stand.</summary>
public static class FlipNeighborCardsGridSystem
{
    /// <summary>
    /// The world points of the cell centres of a columns by rows grid centred on <paramref name="center"/>, in
    /// <paramref name="canvas"/>'s local units; [i, j] is column i, row j (row 0 at the bottom).
    /// </summary>
    public static Vector3[,] GetGridPointPositions(int columns, int rows, float cellSize, Vector3 center, Transform canvas)
    {
        var points = new Vector3[Math.Max(0, columns), Math.Max(0, rows)];
        for (int i = 0; i < columns; i++)
            for (int j = 0; j < rows; j++)
                points[i, j] = canvas.TransformPoint(new Vector3(
                    center.X + cellSize / 2 + i * cellSize - columns * cellSize / 2,
                    center.Y + cellSize / 2 + j * cellSize - rows * cellSize / 2,
                    center.Z));
        return points;
    }
}
