using BenchmarkDotNet.Attributes;
using GuessHighLowGame;

namespace Bench.Puzzles;

/// <summary>
/// The board hall's dice panel open and taking bets with the mouse resting on the big bet: each frame the panel
/// keeps its pad focus and the level runs behind it.
/// </summary>
public class DiceTableIdleBenchmark : HallBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        Load("BoardHall");
        var panel = First<GuessHighLowGameController>();
        panel.Reset();
        Open(panel);
        RestOn(panel.buttons[0]);
        Host.StepFrames(800, Step); // past the captions' first fade
        if (panel.gameStatus != GuessHighLowGameController.GameLoop.Bet) throw new InvalidOperationException("The table does not take bets.");
    }
}
