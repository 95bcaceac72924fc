using System.Numerics;
using Engine.Core;
using Engine.Input;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string ActionDemo = "ActionDemo";

    /// <summary>
    /// From the script demo, standing in the action demo's door on its hill's way down: in the action demo the sound
    /// station is used twice (the hero goes indoors and in a cave by the sound states, then out again) and the
    /// controls station's waits are passed by the device in hand, then the
    /// level's door leads back to a fresh script demo, whose lantern cut-scene plays again on the way.
    /// </summary>
    public void VisitTheActionDemoAndComeBack()
    {
        float door = At("ActionDoor").X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.1f, 1200), "The hero never reached the action demo's door.");
        Assert.True(Host.StepUntil(() => Scene == "LoadingScreen", 300), "Standing in the action demo's door did not open it.");
        ArriveIn(ActionDemo);
        UseTheSoundStationTwice();
        PassTheControlsStation();
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen", 2400), "The hero never reached the action demo's own door.");
        ArriveIn(ScriptDemo);
        SkipTheLanternCutScene();
    }

    /// <summary>Straight into the action demo (touch does not walk the first level's hill yet), then its sound and controls stations.</summary>
    public void VisitTheActionDemo()
    {
        LoadStraightInto(ActionDemo);
        UseTheSoundStationTwice();
        PassTheControlsStation();
    }

    private string GraphState(string station)
        => GameObject.Find(station)?.GetComponent<Engine.StateGraphs.StateGraph>()?.CurrentStateName ?? $"(no {station} in {Scene}, hero at {Hero.Transform.Position})";

    /// <summary>
    /// The controls station on the hill, three uses through its input locks to its two waits: the pad answers the
    /// first with its item button (the right trigger), keys and pointer with another use of the station; the
    /// second takes a push right (the arrow key, the stick) or a finger put down anywhere.
    /// </summary>
    private void PassTheControlsStation()
    {
        var station = At("InputStation");
        float stop = _device == Device.Pad ? station.X - 0.1f : station.X - 1.8f;
        if (_hands.CanWalk)
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= stop, 2400), $"The hero never reached the controls station: he stands at {Hero.Transform.Position}.");
        else WalkByTouch(new Vector3(stop, Hero.Transform.Position.Y, 0f), () => Hero.Transform.Position.X >= stop - 0.2f);
        SettleCamera();
        // A click or tap walks the hero over to the station: the later ones go to its top, above his head.
        void Use()
        {
            if (_device == Device.Pad)
            {
                _hands.Interact();
                return;
            }
            SettleCamera();
            var top = ScreenOf(station + new Vector3(0f, 0.95f, 0f));
            if (_device == Device.KeyboardMouse) _hands.Click(top);
            else _hands.TapAt(top);
        }
        foreach (var wait in new[] { "Input 2", "Input 5", "Press" })
        {
            Use();
            Assert.True(Host.StepUntil(() => GraphState("InputStation") == wait, 600), $"The controls station stands at {GraphState("InputStation")}, not {wait}.");
        }
        if (_device == Device.Pad)
        {
            _hands.Tap(Press.Item); // which also opens the bag: closed again before the push
            Assert.True(Host.StepUntil(() => GraphState("InputStation") == "Side", 60), $"The item button's wait did not end: {GraphState("InputStation")}.");
            if (GameManager.Instance.GameState == GameManager.GameStateEnum.ItemCanvas) _hands.Tap(Press.Cancel);
            Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 120), $"The bag did not close: {GameManager.Instance.GameState}.");
        }
        else Use();
        Assert.True(Host.StepUntil(() => GraphState("InputStation") == "Side", 60), $"The item button's wait did not end: {GraphState("InputStation")}.");
        if (_device == Device.Touch) _hands.TapAt(new Vector2(200f, 200f));
        else
        {
            _hands.Hold(+1, true);
            Host.StepFrames(4);
            _hands.Hold(+1, false);
        }
        Assert.True(Host.StepUntil(() => GraphState("InputStation") == "Idle", 60), $"The push's wait did not end: {GraphState("InputStation")}.");
    }

    /// <summary>
    /// The sound station's graph, by confirm in its zone with the pad, by a click on it with the mouse (the hero
    /// short of it, clear of the pointer) and by a tap with a finger: indoors and in the cave, then outdoors again.
    /// </summary>
    private void UseTheSoundStationTwice()
    {
        var station = At("SoundStation");
        if (_hands.CanWalk)
        {
            float stop = _device == Device.Pad ? station.X - 0.1f : station.X - 1.8f;
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= stop, 2400), $"The hero never reached the sound station: he stands at {Hero.Transform.Position}.");
            SettleCamera();
        }
        foreach (var (room, cave) in new[] { ("indoor", "incave"), ("outdoor", "outcave") })
        {
            var at = ScreenOf(station);
            switch (_device)
            {
                case Device.Pad: _hands.Interact(); break;
                case Device.KeyboardMouse: _hands.Click(at); break;
                default: _hands.TapAt(at); break;
            }
            Assert.True(Host.StepUntil(() => StateOf("Room") == room && StateOf("Cave") == cave, 120),
                $"The sound station did not take the hero {room}: the room state is {StateOf("Room")}, the cave state {StateOf("Cave")}.");
            Host.StepFrames(30);
            if (_device == Device.KeyboardMouse) SettleCamera();
        }
    }
}
