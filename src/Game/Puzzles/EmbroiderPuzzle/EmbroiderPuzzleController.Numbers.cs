using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace EmbroiderPuzzle;

// The numbers beside the grid, in the usual nonogram layout: a column's above it, read top to bottom, a row's left of
// it, read left to right, each the length of one run of the pattern's cells in that line, in the runs' order.
public partial class EmbroiderPuzzleController
{
    private readonly List<int> _runs = [];

    /// <summary>Builds the numbers of every column and row from the solution, once, when the panel first opens.</summary>
    public void AddNumberHint()
    {
        if (grid is null || !grid) return;
        UISystem.Current.EnsureLayout(); // the grid's place on the panel, laid out before the numbers are set by it
        var parent = puzzleCanvas is not null && puzzleCanvas ? puzzleCanvas.Transform : Transform;
        var size = gameCellMatrix.Get(0, 0)?.GetComponent<RectTransform>() is { } first ? first.SizeDelta : new Vector2(100f, 100f);
        var up = Offset(new Vector3(0f, outlineWidth * 2.5f, 0f));
        var left = Offset(new Vector3(-outlineWidth * 2.5f, 0f, 0f));
        for (int x = 0; x < Width; x++)
        {
            var line = new List<TextGraphic>();
            var top = gameGridMatrix.Get(x, Height - 1);
            foreach (int run in SolutionRuns(x, 0, 0, 1))
                if (top is not null) line.Add(Number(run, grid.GetCellCenterWorld(top[0], top[1] + line.Count + 1) + up, parent, size));
            allVerticalNumberList.Add(line);
        }
        for (int y = 0; y < Height; y++)
        {
            var line = new List<TextGraphic>();
            var start = gameGridMatrix.Get(0, y);
            foreach (int run in SolutionRuns(Width - 1, y, -1, 0))
                if (start is not null) line.Add(Number(run, grid.GetCellCenterWorld(start[0] - (line.Count + 1), start[1]) + left, parent, size));
            allHorizontalNumberList.Add(line);
        }
    }

    // The grid's own units turned to the world's, so the room beside the grid reads in the panel's units.
    private Vector3 Offset(Vector3 local) => grid!.Transform.TransformPoint(local) - grid.Transform.TransformPoint(Vector3.Zero);

    /// <summary>The lengths of the solution's runs along a line from (x, y) in steps of (dx, dy), in walking order.</summary>
    private List<int> SolutionRuns(int x, int y, int dx, int dy)
    {
        _runs.Clear();
        int run = 0;
        for (; x >= 0 && y >= 0 && x < Width && y < Height; x += dx, y += dy)
        {
            if (gameCellMatrix.Get(x, y) is { } cell && cell && correctCellList.Contains(cell)) run++;
            else if (run > 0)
            {
                _runs.Add(run);
                run = 0;
            }
        }
        if (run > 0) _runs.Add(run);
        return [.. _runs];
    }

    // One number: a text that takes no pointer, centred, overflowing both ways, a cell's size, under the canvas.
    private TextGraphic Number(int value, Vector3 world, Transform parent, Vector2 size)
    {
        var go = new GameObject($"Number{value}") { Layer = GameObject.Layer };
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        var text = go.AddComponent<TextGraphic>();
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.Alignment = TextAnchor.Center;
        text.Language = font;
        text.FontSize = fontSize;
        text.Color = fontColor;
        text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Kept as a place on the canvas, so the number stays by its line when the canvas moves to the camera.
        var local = parent.InverseTransformPoint(world);
        rt.AnchoredPosition = new Vector2(local.X, local.Y);
        return text;
    }

    /// <summary>
    /// Lights the numbers of each line whose painted runs (crosses and blanks both end a run) match them in number and
    /// order, rows read from the right, columns from the bottom; every other line's numbers take the plain colour.
    /// </summary>
    public void CheckNumber()
    {
        for (int y = 0; y < Height && y < allHorizontalNumberList.Count; y++)
            Recolour(allHorizontalNumberList[y], Matches(allHorizontalNumberList[y], PaintedRuns(Width - 1, y, -1, 0)) ? fontEffectColor : fontColor);
        for (int x = 0; x < Width && x < allVerticalNumberList.Count; x++)
            Recolour(allVerticalNumberList[x], Matches(allVerticalNumberList[x], PaintedRuns(x, 0, 0, 1)) ? fontEffectColor : fontColor);
    }

    private List<int> PaintedRuns(int x, int y, int dx, int dy)
    {
        _runs.Clear();
        int run = 0;
        for (; x >= 0 && y >= 0 && x < Width && y < Height; x += dx, y += dy)
        {
            if (gameCellMatrix.Get(x, y) is { cellStatus: CellStatus.Painted }) run++;
            else if (run > 0)
            {
                _runs.Add(run);
                run = 0;
            }
        }
        if (run > 0) _runs.Add(run);
        return _runs;
    }

    private static bool Matches(List<TextGraphic> numbers, List<int> runs)
    {
        if (numbers.Count != runs.Count) return false;
        for (int i = 0; i < runs.Count; i++)
            if (numbers[i].Text != runs[i].ToString(System.Globalization.CultureInfo.InvariantCulture)) return false;
        return true;
    }

    private static void Recolour(List<TextGraphic> numbers, Color colour)
    {
        foreach (var n in numbers)
            if (n is not null && n) n.Color = colour;
    }
}
