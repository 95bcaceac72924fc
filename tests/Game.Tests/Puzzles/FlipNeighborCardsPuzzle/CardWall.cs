using Engine.Core;
using Engine.Rendering;
using FlipNeighborCardsPuzzle;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Puzzles.FlipNeighborCardsPuzzle;

/// <summary>The generated board hall loaded into play with its 3 x 3 card wall; cards are clicked or tapped where they stand.</summary>
internal sealed class CardWall : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly ContentHost C;
    public readonly Playthrough.Hands Hands;

    public CardWall(Device device = Device.KeyboardMouse)
    {
        C = new ContentHost(Game.GameTypes.Register, devices: Input);
        Hands = new Playthrough.Hands(device, Input, () => C.Host);
        Hands.Connect();
        Assert.True(C.Host.Scenes.LoadScene("BoardHall"));
        C.Host.StepSeconds(3f);
    }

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

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    public void Dispose() => C.Dispose();
}
