using System.Numerics;
using EmbroiderPuzzle;
using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Puzzles.EmbroiderPuzzle;

/// <summary>
/// The generated square hall loaded into play with one device connected and the embroidery panel opened on demand:
/// cells are clicked (any of the mouse's three buttons), tapped or dragged over where they stand.
/// </summary>
internal sealed class EmbroideryFrame : HallFixture
{
    public EmbroideryFrame(Device device = Device.KeyboardMouse) : base("SquareHall", device) { }

    public static EmbroiderPuzzleController Panel => GameObject.FindObjectsByType<EmbroiderPuzzleController>(true)[0];

    public static GameBoardCell Cell(int x, int y) => Panel.gameCellMatrix.Get(x, y)!;

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    public static Vector2 ScreenOf(Component c) => Hands.CentreOf(c.GameObject.GetComponent<RectTransform>()!);

    /// <summary>The cells as rows from the top: '#' painted, 'x' crossed, '.' blank.</summary>
    public static string Layout() => string.Join(",", Enumerable.Range(0, Panel.gameCellMatrix.Height).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, Panel.gameCellMatrix.Width).Select(x => Cell(x, y).cellStatus switch
        {
            CellStatus.Painted => '#',
            CellStatus.Crossed => 'x',
            _ => '.',
        }))));

    /// <summary>The numbers of a line as they read: a column's top to bottom, a row's left to right.</summary>
    public static string Numbers(List<TextGraphic> line) => string.Join(" ", line.AsEnumerable().Reverse().Select(n => n.Text));

    /// <summary>The mouse (any of its buttons: 0 left, 1 right, 2 middle) or a finger pressed on one cell, moved over the others and let go.</summary>
    public void Stroke(int button, params (int X, int Y)[] cells) => Stroke(Hands, Step, button, cells);

    public static void Stroke(Hands hands, Action<int> step, int button, params (int X, int Y)[] cells)
    {
        var points = cells.Select(c => ScreenOf(Cell(c.X, c.Y))).ToList();
        bool touch = hands.Device == Device.Touch;
        void At(Vector2 p, bool down)
        {
            if (touch) hands.Finger(down ? p : null);
            else
            {
                hands.Devices.Next.MousePosition = p;
                hands.Devices.Next.MouseButtons[button] = down;
            }
            step(1);
        }
        At(points[0], false);
        At(points[0], true);
        step(2);
        for (int i = 1; i < points.Count; i++)
            for (int k = 1; k <= 12; k++) At(Vector2.Lerp(points[i - 1], points[i], k / 12f), true);
        At(points[^1], false);
        step(1);
    }

    /// <summary>A click (or tap) with one button on one cell.</summary>
    public void Press(int button, int x, int y) => Stroke(button, (x, y));

    /// <summary>
    /// Every filling of every row that its numbers allow, then the rows' choices kept only where each column reads its
    /// own numbers: the patterns the numbers alone allow, as rows from the top ('#' and '.').
    /// </summary>
    public static List<string> SolveFromNumbers(EmbroiderPuzzleController panel)
    {
        int w = panel.gameCellMatrix.Width, h = panel.gameCellMatrix.Height;
        List<int> Runs(IEnumerable<bool> line)
        {
            var runs = new List<int>();
            int run = 0;
            foreach (bool on in line)
                if (on) run++;
                else if (run > 0) { runs.Add(run); run = 0; }
            if (run > 0) runs.Add(run);
            return runs;
        }
        // A row's numbers read left to right; the panel keeps them rightmost run first.
        List<int> Wanted(List<TextGraphic> numbers, bool reversed)
        {
            var values = numbers.Select(n => int.Parse(n.Text)).ToList();
            if (reversed) values.Reverse();
            return values;
        }
        var rowChoices = Enumerable.Range(0, h).Select(y =>
        {
            var wanted = Wanted(panel.allHorizontalNumberList[y], reversed: true);
            return Enumerable.Range(0, 1 << w).Select(m => Enumerable.Range(0, w).Select(x => (m >> x & 1) == 1).ToArray())
                .Where(r => Runs(r).SequenceEqual(wanted)).ToList();
        }).ToList();
        var columns = Enumerable.Range(0, w).Select(x => Wanted(panel.allVerticalNumberList[x], reversed: false)).ToList();
        var found = new List<string>();
        var pick = new bool[h][];
        void Fill(int y)
        {
            if (y == h)
            {
                if (Enumerable.Range(0, w).All(x => Runs(Enumerable.Range(0, h).Select(r => pick[r][x])).SequenceEqual(columns[x])))
                    found.Add(string.Join(",", Enumerable.Range(0, h).Reverse().Select(r => string.Concat(pick[r].Select(on => on ? '#' : '.')))));
                return;
            }
            foreach (var r in rowChoices[y])
            {
                pick[y] = r;
                Fill(y + 1);
            }
        }
        Fill(0);
        return found;
    }
}
