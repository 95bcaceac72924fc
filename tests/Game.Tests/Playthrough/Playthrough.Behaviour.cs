using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string BehaviourDemo = "BehaviourDemo";

    /// <summary>
    /// Goes by the Mirror Lake's door on the first level's hill to the house demo's door on the lake's hill, goes into the old house by confirm and out again
    /// (by a click on the front door with the mouse, by confirm with the pad): the lamps outside are dark while
    /// the hero is in, the footsteps and the room state follow him, and a cat waits outside after. Then the
    /// demo's own door leads back to a fresh start of the first level, after a visit to the temple yard's stairs.
    /// </summary>
    public void GoInAndOutOfTheHouse()
    {
        float lake = GameObject.Find("EffectsDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= lake - 0.2f), "The hero never reached the lake's door.");
        ArriveIn("EffectsDemo");
        float door = GameObject.Find("BehaviourDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f, 2400), "The hero never reached the house demo's door.");
        ArriveIn(BehaviourDemo);
        float front = GameObject.Find("HouseDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= front - 0.1f), "The hero never reached the house.");
        Host.StepFrames(10);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InTransit, 30), "Confirm at the door did not open it.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 300), "The way in never ended.");
        Assert.True(Hero.Transform.Position.X > 36f, "The hero is not inside the house.");
        Assert.Equal(("indoor", "room", false), (StateOf("Room"), Footstep(), GameObject.Find("HouseLampL") is { ActiveInHierarchy: true }));

        // The hero stands at the door's right: the click goes to its left part, clear of him.
        var exit = GameObject.Find("FrontExit")!.Transform.Position - new System.Numerics.Vector3(0.4f, 0f, 0f);
        if (_device == Device.KeyboardMouse) _hands.Click(Camera.Main!.WorldToScreen(exit));
        else _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InTransit, 30), "The front door inside did not answer.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 300), "The way out never ended.");
        Assert.Equal(front, Hero.Transform.Position.X, 1);
        Assert.Equal(("outdoor", "outside"), (StateOf("Room"), Footstep()));
        Assert.True(GameObject.Find("HouseLampL") is { ActiveInHierarchy: true } && GameObject.Find("Cat") is { ActiveInHierarchy: true },
            "The lamps or the cat are not back outside.");
        WalkOverAndDownTheYardsStairs();
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen", 2400), "The hero never reached the demo's door.");
        ArriveIn(FirstLevel);
    }

    private static string? StateOf(string group) => AudioSystem.Current.NameOfId(AudioSystem.Current.GetState(group))?.ToLowerInvariant();

    private static string? Footstep() => AudioSystem.Current.NameOfId(AudioSystem.Current.GetSwitch("Footstep", Hero.GameObject))?.ToLowerInvariant();
}
