using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Puzzles;

namespace OneLinePuzzle;

// The drawn line and the aim line: children of the panel, drawn in its own space on the "UI" layer, under the dots.
public partial class OneLinePuzzleController
{
    public const string PlayerLineName = "playerLine", AimLineName = "playerAimLine";
    public const int LineSortingOrder = -8;

    /// <summary>Where a dot stands in the puzzle's own space.</summary>
    public Vector3 LocalPositionOf(Dot dot) => Transform.InverseTransformPoint(dot.Transform.Position);

    private void NewLine(Vector3 first)
    {
        DestroyLine(ref currentLine, ref currentLineRenderer);
        currentLine = MakeLine(PlayerLineName, out var line);
        currentLineRenderer = line;
        line.PositionCount = 1;
        line.SetPosition(0, first);
    }

    /// <summary>The aim line from the stroke's last point to the pointer, made on first use; only while lining.</summary>
    public void UpdateAimLine()
    {
        if (gameLoopStatus != GameLoop.Lining || currentLineRenderer is not { } line || !line || line.PositionCount == 0) return;
        if (currentAimLineRenderer is null || !currentAimLineRenderer)
        {
            currentAimLine = MakeLine(AimLineName, out var aim);
            currentAimLineRenderer = aim;
            aim.PositionCount = 2;
        }
        currentAimLineRenderer.SetPosition(0, line.GetPosition(line.PositionCount - 1));
        currentAimLineRenderer.SetPosition(1, mouseOnCanvasPosition);
    }

    /// <summary>Takes a screen point (pixels, y down) through the panel's canvas into the puzzle's space, at the puzzle's depth.</summary>
    public void PointAt(Vector2 screen) => mouseOnCanvasPosition = Transform.InverseTransformPoint(PanelPoints.ScreenToPanel(this, screen));

    private GameObject MakeLine(string name, out LineRenderer line)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        go.Layer = EngineHost.Current.Layers.NameToLayer("UI");
        line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Loop = false;
        line.AlignToView = false;
        if (lineMaterial.Length > 0) line.MaterialName = lineMaterial;
        line.StartWidth = line.EndWidth = playerLineWidth;
        line.StartColor = line.EndColor = playerLineColor;
        line.SortingLayerName = "UI";
        line.SortingOrder = LineSortingOrder;
        return go;
    }

    private void DestroyAimLine() => DestroyLine(ref currentAimLine, ref currentAimLineRenderer);

    private void DestroyLines()
    {
        DestroyLine(ref currentLine, ref currentLineRenderer);
        DestroyAimLine();
    }

    private static void DestroyLine(ref GameObject? line, ref LineRenderer? renderer)
    {
        if (line is not null && line) Destroy(line);
        line = null;
        renderer = null;
    }
}
