using Engine.Core;
using Engine.Rendering;
using FlipNeighborCardsPuzzle;
using Game.Tests.Puzzles.FlipNeighborCardsPuzzle;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// From the first level through the shrine to the board hall's card wall: with the mouse the cards the solver
    /// picks are clicked until every card lies face down; the wall takes nothing from a pad (its cards are pointer
    /// only), so the pad's submit at the wall turns no card. Then the hall's door leads back to the first level.
    /// </summary>
    public void SolveTheFlipCardsAndComeBack()
    {
        float door = GameObject.Find("ShrineDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the shrine door.");
        ArriveIn(Shrine);
        float boardDoor = GameObject.Find("BoardDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= boardDoor - 0.2f), "The hero never reached the board hall's door.");
        ArriveIn(BoardHall);
        float wall = GameObject.Find("FlipCards")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= wall - 0.2f), "The hero never reached the card wall.");
        Host.StepFrames(30);
        if (_hands.Device == Device.Pad)
        {
            string before = CardWall.Layout();
            _hands.Interact();
            Host.StepFrames(60);
            Assert.Equal(before, CardWall.Layout());
        }
        else SolveTheFlipCards();
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the solver's cards tapped.</summary>
    public void SolveTheFlipCardsByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(BoardHall));
        Host.StepFrames(2);
        ArriveIn(BoardHall);
        SolveTheFlipCards();
    }

    // Each card of the solution pressed by this device where it stands, its step let end before the next.
    private void SolveTheFlipCards()
    {
        var wall = CardWall.Wall;
        foreach (var card in CardWall.Solve(wall))
        {
            var at = Camera.Main!.WorldToScreen(card.Transform.Position);
            if (_hands.Device == Device.Touch) _hands.TapAt(at);
            else _hands.Click(at);
            Assert.True(Host.StepUntil(() => wall.gameLoopState is GameLoop.ShowingCards or GameLoop.Victory
                                             && wall.cardsList.All(c => c.flipSequence is null), 120), "The cards never settled.");
        }
        Assert.Equal((GameLoop.Victory, "###,###,###"), (wall.gameLoopState, CardWall.Layout()));
        Assert.True(GameObject.Find("FlipCardsSolved")!.ActiveSelf, "The solved wall shows no word of it.");
    }
}
