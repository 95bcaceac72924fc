using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using FlipNeighborCardsPuzzle;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Puzzles.FlipNeighborCardsPuzzle;

/// <summary>The generated board hall loaded into play with its 3 x 3 card wall; cards are clicked or tapped where they stand.</summary>
internal sealed class CardWall : HallFixture
{
    public CardWall(Device device = Device.KeyboardMouse) : base("BoardHall", device) { }

    public static FlipNeighborCardsPuzzleController Wall => GameObject.FindObjectsByType<FlipNeighborCardsPuzzleController>(true)[0];

    public static FlippyCard Card(int column, int row) => GameObject.Find($"Card{column}{row}")!.GetComponent<FlippyCard>()!;

    /// <summary>The layout as rows from the top, '#' for a card on its back: "#..", ".#.", "...".</summary>
    public static string Layout()
    {
        var rows = new List<string>();
        for (int j = 2; j >= 0; j--)
            rows.Add(string.Concat(Enumerable.Range(0, 3).Select(i => Card(i, j).cardShowingBack ? '#' : '.')));
        return string.Join(",", rows);
    }

    /// <summary>Lays the cards out as <see cref="Layout"/> writes them, at once.</summary>
    public static void Lay(string layout)
    {
        var rows = layout.Split(',');
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var card = Card(i, j);
                if (card.cardShowingBack != (rows[2 - j][i] == '#')) card.Flip();
            }
        Wall.gameLoopState = GameLoop.ShowingCards;
    }

    /// <summary>A click (or, by touch, a tap) on the card where it stands.</summary>
    public void Press(int column, int row)
    {
        var at = Camera.Main!.WorldToScreen(Card(column, row).Transform.Position);
        if (Hands.Device == Device.Touch) Hands.TapAt(at);
        else Hands.Click(at);
    }

    /// <summary>Waits for the step's turns to end.</summary>
    public void Settle() =>
        Assert.True(C.Host.StepUntil(() => Wall.gameLoopState is GameLoop.ShowingCards or GameLoop.Victory
                                           && Wall.cardsList.All(c => c.flipSequence is null), 120), "The cards never settled.");

    // Clicks commute and a second click undoes the first, so a solution is a set of cards: the smallest set whose
    // turns (each card and the cards the probe rule finds beside it) lay every card face down.
    public static List<FlippyCard> Solve(FlipNeighborCardsPuzzleController wall)
    {
        var cards = wall.cardsList;
        float a = wall.gameGridCellSize * wall.canvas!.LocalScale.X * wall.Transform.LocalScale.X;
        var turns = new int[cards.Count];
        for (int k = 0; k < cards.Count; k++)
        {
            turns[k] = 1 << k;
            var p = new Vector2(cards[k].Transform.Position.X, cards[k].Transform.Position.Y);
            foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
                foreach (var hit in Physics2D.OverlapCircleAll(p + d * a, a / 2))
                    if (hit.GetComponent<FlippyCard>() is { } n && cards.IndexOf(n) is var m and >= 0 && m != k) turns[k] |= 1 << m;
        }
        int front = 0;
        for (int k = 0; k < cards.Count; k++) if (!cards[k].cardShowingBack) front |= 1 << k;
        int best = -1;
        for (int set = 0; set < 1 << cards.Count; set++)
        {
            int flipped = 0;
            for (int k = 0; k < cards.Count; k++) if ((set >> k & 1) == 1) flipped ^= turns[k];
            if (flipped == front && (best < 0 || int.PopCount(set) < int.PopCount(best))) best = set;
        }
        Assert.True(best >= 0, "No set of clicks solves the wall.");
        return [.. Enumerable.Range(0, cards.Count).Where(k => (best >> k & 1) == 1).Select(k => cards[k])];
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
