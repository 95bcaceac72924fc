using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string ActionDemo = "ActionDemo";

    /// <summary>
    /// From the script demo, standing in the action demo's door on its hill's way down: in the action demo the sound
    /// station is used twice (the hero goes indoors and in a cave by the sound states, then out again), then the
    /// level's door leads back to a fresh script demo, whose lantern cut-scene plays again on the way.
    /// </summary>
    public void VisitTheActionDemoAndComeBack()
    {
        float door = At("ActionDoor").X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.1f, 1200), "The hero never reached the action demo's door.");
        Assert.True(Host.StepUntil(() => Scene == "LoadingScreen", 300), "Standing in the action demo's door did not open it.");
        ArriveIn(ActionDemo);
        UseTheSoundStationTwice();
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen", 2400), "The hero never reached the action demo's own door.");
        ArriveIn(ScriptDemo);
        SkipTheLanternCutScene();
    }

    /// <summary>Straight into the action demo (touch does not walk the first level's hill yet), then its sound station.</summary>
    public void VisitTheActionDemo()
    {
        Assert.True(Host.Scenes.LoadScene(ActionDemo));
        Host.StepFrames(2);
        ArriveIn(ActionDemo);
        if (_device == Device.KeyboardMouse) // the first press tells the game keyboard and mouse
        {
            _hands.Point(new Vector2(20f, 20f), false, true);
            Host.StepFrames(2);
            _hands.Point(new Vector2(20f, 20f), false, false);
        }
        else if (_device == Device.Pad) _hands.Tap(PadButton.DpadUp);
        Host.StepFrames(2);
        UseTheSoundStationTwice();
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
