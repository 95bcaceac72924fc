using Engine.Core;
using Engine.Input;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using ParalaxingPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ParalaxingPuzzle;

/// <summary>The generated lantern court loaded into play, the hero walked into the court so the lanterns have started.</summary>
internal sealed class LanternCourt : HallFixture
{
    public LanternCourt(Device device = Device.KeyboardMouse) : base("LanternHall", device)
    {
        Assert.True(Hands.WalkUntil(+1, () => Lanterns is { } l && l.GameObject.ActiveSelf, 600), "Walking into the court never started the lanterns.");
        C.Host.StepFrames(30);
    }

    public static ParalaxingPuzzleController? Lanterns => GameObject.FindFirstObjectByType<ParalaxingPuzzleController>(true);

    public static ParalaxingPuzzleController L => Lanterns!;

    public static Transform Hero => GameManager.Instance.Player!.Transform;

    public static State GameState => GameManager.Instance.GameState;

    /// <summary>The lantern action with the device in hand: R, or the pad's north button.</summary>
    public void Look()
    {
        if (Hands.Device == Device.Pad) Hands.Tap(PadButton.North);
        else Hands.Tap(Key.R);
    }

    /// <summary>Runs frames until the hero may move again after a look.</summary>
    public void UntilPlay() =>
        Assert.True(C.Host.StepUntil(() => GameState == State.InGamePlay, 1200), $"Play never came back: {GameState}, {L.paralaxingPuzzleStatus}.");

    public static int StarsOnHero() => Hero.GameObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>().Count(r => r.GameObject.Name.StartsWith("Star", StringComparison.Ordinal));
}
