/*
 * Drives the 3 x 3 card wall through real clicks and taps and checks which cards turn, when a win
 * counts and how the two resets differ. A test opens a CardWall, sets the cards with Lay or keeps
 * the scene's own layout, presses a card, then steps frames until Settle sees no turn running. The
 * controller moves from ShowingCards through FlippingCardAnimation and NeighborCardAnimation, then
 * back to ShowingCards or on to Victory. Layout strings list the top row first while row numbers
 * count from the bottom, so a press at (0, 0) shows up in the last group.
 */
using Engine.Core;
using FlipNeighborCardsPuzzle;
using Game.Tests.Playthrough;

namespace Game.Tests.Puzzles.FlipNeighborCardsPuzzle;

public sealed class FlipCardsTests
{
    private const string AllFront = "...,...,...";

    [Theory]
    // A corner turns itself and two neighbours, an edge three, the middle four; by mouse and by touch.
    [InlineData(0, 0, "...,#..,##.", Device.KeyboardMouse)]
    [InlineData(2, 2, ".##,..#,...", Device.Touch)]
    [InlineData(1, 0, "...,.#.,###", Device.KeyboardMouse)]
    [InlineData(0, 1, "#..,##.,#..", Device.Touch)]
    [InlineData(1, 1, ".#.,###,.#.", Device.KeyboardMouse)]
    public void A_click_turns_the_card_and_its_direct_neighbours(int column, int row, string after, Device device)
    {
        using var w = new CardWall(device);
        // With no card on its back at the start, the layout afterwards is exactly the set of cards
        // that turned.
        CardWall.Lay(AllFront);
        int flips = 0, neighbourSteps = 0;
        // The listeners go on after Lay, which flips cards itself, so the counts cover the press
        // alone.
        CardWall.Wall.flipEvents.AddListener(() => flips++);
        CardWall.Wall.neighborFlipEvents.AddListener(() => neighbourSteps++);
        w.Press(column, row);
        Assert.Equal(GameLoop.FlippingCardAnimation, CardWall.Wall.gameLoopState);
        w.Settle();
        Assert.Equal((after, GameLoop.ShowingCards), (CardWall.Layout(), CardWall.Wall.gameLoopState));
        // One flip is due per turned card, the clicked one included, but one neighbour event for
        // the whole group: a corner gives 3 and 1, the middle 5 and 1.
        Assert.Equal((after.Count(c => c == '#'), 1), (flips, neighbourSteps));
        // Faces follow the side shown, and stand square again.
        foreach (var card in CardWall.Wall.cardsList)
        {
            Assert.Equal((card.cardShowingBack, !card.cardShowingBack), (card.backImage!.ActiveSelf, card.frontImage!.ActiveSelf));
            Assert.Equal(0f, card.backImage.Transform.LocalEulerAngles.Y, 3);
        }
    }

    [Fact]
    public void A_click_during_a_turn_is_ignored()
    {
        using var w = new CardWall();
        CardWall.Lay(AllFront);
        w.Press(0, 0);
        // Five frames leave the clicked card still turning, so the next press lands in the first
        // phase; the twenty after it reach the neighbours' phase for the last press.
        w.Step(5);
        w.Press(2, 2);
        w.Step(20);
        Assert.Equal(GameLoop.NeighborCardAnimation, CardWall.Wall.gameLoopState);
        w.Press(2, 2);
        w.Settle();
        // One accepted press on (2, 2) would have left ".##,#.#,##." instead.
        Assert.Equal("...,#..,##.", CardWall.Layout());
    }

    [Fact]
    public void The_clicked_cards_own_winning_turn_ends_the_step_at_once()
    {
        using var w = new CardWall();
        // Card (2, 0) is the last one face up, so its own turn completes the wall before a
        // neighbour moves.
        CardWall.Lay("###,###,##.");
        int wins = 0, neighbourSteps = 0;
        CardWall.Wall.victoryEvents.AddListener(() => wins++);
        CardWall.Wall.neighborFlipEvents.AddListener(() => neighbourSteps++);
        w.Press(2, 0);
        Assert.True(w.C.Host.StepUntil(() => wins == 1, 60), "The winning turn fired no victory.");
        // A further second gives the neighbours time to turn if the win had not stopped them.
        w.Step(60);
        Assert.Equal(("###,###,###", GameLoop.Victory, 1, 0), (CardWall.Layout(), CardWall.Wall.gameLoopState, wins, neighbourSteps));
        // Solved: clicks are no longer taken.
        w.Press(1, 1);
        w.Step(60);
        Assert.Equal("###,###,###", CardWall.Layout());
    }

    [Theory]
    // The middle card's neighbours turn up, down, left, right: the first three lay the wall face down, the last
    // turns the right card up again, so the step ends unsolved.
    [InlineData("#.#,..#,#.#", "###,##.,###", 0)]
    // The step's last turn lays the wall face down: that win counts.
    [InlineData("#.#,...,#.#", "###,###,###", 1)]
    public void A_win_during_the_neighbours_turns_counts_only_when_the_step_ends_on_it(string start, string after, int wins)
    {
        using var w = new CardWall();
        CardWall.Lay(start);
        int won = 0;
        CardWall.Wall.victoryEvents.AddListener(() => won++);
        // The middle card's own turn leaves at least three cards face up, so the step goes on to
        // the neighbours.
        w.Press(1, 1);
        w.Settle();
        Assert.Equal((after, wins), (CardWall.Layout(), won));
        Assert.Equal(wins == 1 ? GameLoop.Victory : GameLoop.ShowingCards, CardWall.Wall.gameLoopState);
    }

    [Fact]
    public void An_animated_reset_waits_for_the_turns_but_the_instant_reset_does_not()
    {
        using var w = new CardWall();
        var wall = CardWall.Wall;
        string start = CardWall.Layout();
        Assert.Equal("..#,...,#..", start);
        w.Press(1, 1);
        w.Step(5);
        // Asked for in mid-turn, this reset is dropped: the step still ends with all five cards of
        // the plus turned.
        wall.PlayerReset();
        w.Settle();
        Assert.Equal(".##,###,##.", CardWall.Layout());
        wall.PlayerReset();
        Assert.Contains(wall.cardsList, c => c.flipSequence is not null);
        w.Settle();
        Assert.Equal(start, CardWall.Layout());

        // The instant reset acts during a turn; the cards that started on their back stay as they are.
        w.Press(0, 2);
        // Stops while the neighbours are turning, with sides already changed but sequences still
        // running, which is the state the instant reset has to clear.
        Assert.True(w.C.Host.StepUntil(() => CardWall.Card(1, 2).cardShowingBack, 60), "The neighbours never turned.");
        Assert.Equal(("###,#..,#..", GameLoop.NeighborCardAnimation), (CardWall.Layout(), wall.gameLoopState));
        wall.Reset();
        Assert.Equal(GameLoop.ShowingCards, wall.gameLoopState);
        Assert.All(wall.cardsList, c => Assert.Null(c.flipSequence));
        // Forty frames would expose a turn that outlived the reset and changed a side late.
        w.Step(40);
        Assert.Equal(start, CardWall.Layout());
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void A_search_over_click_sets_solves_the_shipped_wall_and_the_replay_wins(Device device)
    {
        using var w = new CardWall(device);
        // The search reads the sides now showing, so it has to run before the first press; the
        // order of the clicks it returns does not matter.
        var clicks = CardWall.Solve(CardWall.Wall);
        Assert.NotEmpty(clicks);
        int wins = 0;
        CardWall.Wall.victoryEvents.AddListener(() => wins++);
        foreach (var card in clicks)
        {
            var name = card.GameObject.Name;
            // Names end in column and row digits, so "Card20" is pressed at column 2, row 0.
            w.Press(name[4] - '0', name[5] - '0');
            // A press during a turn is ignored, so the next click must wait for this step to end.
            w.Settle();
        }
        Assert.Equal(("###,###,###", GameLoop.Victory, 1), (CardWall.Layout(), CardWall.Wall.gameLoopState, wins));
        Assert.True(GameObject.Find("FlipCardsSolved")!.ActiveSelf);
    }
}
