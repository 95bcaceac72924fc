using Engine.Core;
using Engine.StateGraphs;
using Game.Tests.Support;

namespace Game.Tests.Scene;

/// <summary>Every action the game registers, with no parameter set, in one state of a graph in a scene that has nothing else.</summary>
public sealed class EveryActionTests : IDisposable
{
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public void Dispose() => _c.Dispose();

    // The waits the game keeps open until their input comes, and the setters held for as long as their state lasts.
    private static readonly string[] HeldOpen = ["ButtonEvent", "CancelEvent", "ConfirmEvent", "LeftEvent", "LockActivatedItemZone", "PlayerCanMoveEveryFrame", "RightEvent"];

    [Fact]
    public void Every_action_runs_in_an_empty_scene_and_all_but_the_input_waits_finish()
    {
        var registry = _c.Host.Registry;
        var actions = registry.ActionNames
            .Where(n => registry.ActionType(n)!.Assembly == typeof(Game.GameTypes).Assembly)
            .Order(StringComparer.Ordinal)
            .Select(n =>
            {
                var a = registry.CreateAction(n)!;
                a.Reset();
                return a;
            })
            .ToList();
        Assert.Contains(actions, a => a.GetType().Name == "MemoryWait");
        var graph = ActionGraph.Of(actions);
        _c.Host.StepFrames(1);
        graph.SendEvent("go");
        _c.Host.StepSeconds(1.2f);
        var open = actions.Where(a => !a.IsFinished).Select(a => a.GetType().Name).Order(StringComparer.Ordinal);
        Assert.True(HeldOpen.SequenceEqual(open), "Still open: " + string.Join(", ", open) + "\n" + _c.Complaints());
        Assert.DoesNotContain(_c.Logs, l => l.Text.Contains("Exception", StringComparison.Ordinal) || l.Text.Contains("threw", StringComparison.Ordinal));
    }
}
