using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using LuoShuPuzzle;
using TestSupport;

namespace Game.Tests.Puzzles.LuoShuPuzzle;

/// <summary>
/// The generated square hall loaded into play with one device connected: the diviner's panel opened on demand, its
/// counters dragged by the mouse or a finger where they stand, or laid by the pad's submits.
/// </summary>
internal sealed class SquareTable : HallFixture
{
    public SquareTable(Device device = Device.KeyboardMouse) : base("SquareHall", device) { }

    public static LuoShuPuzzleController Panel => GameObject.FindObjectsByType<LuoShuPuzzleController>(true)[0];

    public static Ingredient Token(int quantity) => Panel.ingredientList.First(t => t.quantity == quantity);

    public static LuoShuPlacement Cell(int i) => Panel.placements[i];

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    /// <summary>The board row by row from the top, each cell's quantity or '.' when empty: "276,951,438".</summary>
    public static string Layout() => string.Join(",", Enumerable.Range(0, 3).Select(r =>
        string.Concat(Enumerable.Range(0, 3).Select(c => Cell(r * 3 + c).placed is { } t ? (char)('0' + t.quantity) : '.'))));

    public static Vector2 ScreenOf(Component c) => Hands.CentreOf(c.GameObject.GetComponent<RectTransform>()!);

    /// <summary>Presses on <paramref name="from"/>, moves in a few steps to <paramref name="to"/> and lets go, with this device's pointer.</summary>
    public void Drag(Vector2 from, Vector2 to) => Drag(Hands, Step, from, to);

    public static void Drag(Hands hands, Action<int> step, Vector2 from, Vector2 to)
    {
        bool touch = hands.Device == Device.Touch;
        void At(Vector2 p, bool down)
        {
            if (touch) hands.Finger(down ? p : null);
            else hands.Point(p, left: down, right: false);
        }
        At(from, false);
        step(1);
        At(from, true);
        step(2);
        // Past the drag threshold first, as a hand starts a drag close to where it pressed.
        var away = to == from ? Vector2.Zero : Vector2.Normalize(to - from) * 12f;
        At(from + away, true);
        step(1);
        for (int i = 1; i <= 6; i++)
        {
            At(Vector2.Lerp(from, to, i / 6f), true);
            step(1);
        }
        At(to, true);
        step(1);
        At(to, false);
        step(2);
    }

    /// <summary>Drags a counter onto a cell.</summary>
    public void Lay(int quantity, int cell) => Drag(ScreenOf(Token(quantity)), ScreenOf(Cell(cell)));

    // Which cells each line's collider lies over, found through the physics as the lines themselves count.
    private static List<int[]> LineCells(LuoShuPuzzleController panel)
    {
        var hits = new List<Collider2D>();
        var lines = new List<int[]>();
        foreach (var line in panel.countNumberList)
        {
            Physics2D.OverlapCollider(line.GetComponent<Collider2D>()!, ContactFilter2D.NoFilter, hits);
            lines.Add(hits.Select(h => h.GetComponent<LuoShuPlacement>()).Where(p => p is not null).Select(p => panel.placements.IndexOf(p!)).ToArray());
        }
        return lines;
    }

    /// <summary>
    /// A search over the counters laid on the cells, cell by cell, cutting off as soon as a line that is full misses
    /// the target: the quantity for each cell of the first arrangement the lines read from the level accept.
    /// </summary>
    public static int[] Solve(LuoShuPuzzleController panel)
    {
        var lines = LineCells(panel);
        Assert.Equal(panel.countNumberList.Count, lines.Count);
        Assert.All(lines, l => Assert.Equal(panel.LineLength, l.Length));
        var quantities = panel.ingredientList.Select(t => t.quantity).ToList();
        var board = new int[panel.placements.Count];
        var used = new bool[quantities.Count];
        bool Holds(int upTo) => lines.All(l => l.Any(c => c > upTo) || l.Sum(c => board[c]) == panel.correctNumber);
        bool Fill(int cell)
        {
            if (cell == board.Length) return true;
            for (int k = 0; k < quantities.Count; k++)
            {
                if (used[k]) continue;
                used[k] = true;
                board[cell] = quantities[k];
                if (Holds(cell) && Fill(cell + 1)) return true;
                used[k] = false;
            }
            board[cell] = 0;
            return false;
        }
        Assert.True(Fill(0), "No arrangement of the counters makes every line.");
        return board;
    }
}
