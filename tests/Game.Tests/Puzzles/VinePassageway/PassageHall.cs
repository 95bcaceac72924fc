using Engine.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using VinePassageway;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.VinePassageway;

/// <summary>The generated "PassageHall" loaded into play: its start script has opened the passage and the switches' lights are on.</summary>
internal sealed class PassageHall : IDisposable
{
    public readonly ContentHost C = new(Game.GameTypes.Register);
    public readonly VinePassagewayController Passage;

    public PassageHall()
    {
        Assert.True(C.Host.Scenes.LoadScene("PassageHall"));
        C.Host.StepSeconds(2f);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Passage = GameObject.FindFirstObjectByType<VinePassagewayController>()!;
        Assert.True(C.Host.StepUntil(() => Passage.allVineSwitches.TrueForAll(s => s.elementalState == ElementalState.Idle), 600),
            "The switches' lights never came on.");
        Settle();
    }

    public VineSwitch Switch(int k) => Passage.allVineSwitches[k];

    /// <summary>Which vines stand down, as a string of U and D in the passage's order.</summary>
    public string Stances => string.Concat(Passage.allVines.Select(v => v.stance == VineStance.DOWN ? 'D' : 'U'));

    /// <summary>Runs frames until every vine has reached the mark of its stance.</summary>
    public void Settle() =>
        Assert.True(C.Host.StepUntil(() => Passage.allVines.TrueForAll(AtMark), 600), $"The vines never came to rest: {Stances}.");

    /// <summary>At or just past its stance's mark: a move may overshoot by less than a step.</summary>
    public static bool AtMark(Vine v) => v.stance == VineStance.DOWN
        ? v.Transform.Position.Y <= v.downPos!.Position.Y
        : v.Transform.Position.Y >= v.upPos!.Position.Y;

    /// <summary>Runs frames until play comes back after a press.</summary>
    public void UntilPlay() =>
        Assert.True(C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 900), $"Play never came back: {GameManager.Instance.GameState}.");

    public void Dispose() => C.Dispose();
}
