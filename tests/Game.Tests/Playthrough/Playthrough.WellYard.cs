/*
 * Plays the well yard's puzzles end to end, once by walking there from the first level and once by
 * touch in the yard loaded on its own. The walking run goes through the court and the cellar, then
 * alternates between walking to an object, opening its panel and solving it, and finally leaves
 * through a chain of doors. Both runs share the talisman and lamp steps, which expect a panel
 * already open and pick the input from the device in hand. The talisman step ends back in play,
 * while the lamp step leaves its panel open for the caller to close.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string WellYard = "WellYard";

    /// <summary>
    /// Numbers of the talisman objects in pressing order: Fu1, Fu6, Fu3, then Fu8.
    /// </summary>
    private static readonly int[] SteleOrder = [1, 6, 3, 8];
    /// <summary>
    /// Indices of the lamps to press, so Lamp1 is left alone.
    /// </summary>
    private static readonly int[] LitLamps = [0, 2, 3];

    /// <summary>
    /// From the first level through the court and the cellar into the well yard, left to right with this device: a
    /// key by the drop, the sealed well's talismans in the stele's order, a certificate, the altar's lamps, two keys
    /// over the hill, the second certificate, the dry well's four stones and its pendant; the hatch is then open, and
    /// the doors lead back to the first level.
    /// </summary>
    public void SolveTheWellYardAndComeBack()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("CourtEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the court's door.");
        ArriveIn(PillarCourt);
        WalkTo("CellarDoor", 0.1f);
        ArriveIn(CellarHall);
        WalkTo("WellYardDoor", 0.1f);
        ArriveIn(WellYard);

        // The key lies to the left of the arrival point, so this leg walks backwards; the key no
        // longer being found is what proves the pick-up.
        Assert.True(_hands.WalkUntil(-1, () => GameObject.Find("BasementKey0") is null), "The hero never picked up the key by the drop.");
        WalkTo("SealedWell", 0.2f);
        OpenAtConfirm();
        SealTheTalismans();
        WalkTo("LampAltar", 0.2f);
        OpenAtConfirm();
        LightTheLamps();
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the altar.");
        WalkTo("DryWell", 0.2f);
        // Nothing was pressed for the certificates: walking past must have collected them, so the
        // first is gone and the sign for both is showing.
        Assert.Null(GameObject.Find("Certificate0"));
        Assert.True(GameObject.Find("CertsFoundSign") is { ActiveSelf: true }, "The two certificates were not both found on the way.");
        OpenAtConfirm();
        // One confirm for each stone with no direction press between or after, so the panel itself
        // has to bring the focus to the pendant.
        for (int i = 0; i < 4; i++) _hands.Tap(Press.Confirm);
        Assert.True(Host.StepUntil(() => EventSystem.Current?.CurrentSelectedGameObject?.Name == "Pendant", 120), "The pendant never took the focus.");
        _hands.Tap(Press.Confirm);
        Assert.True(Host.StepUntil(() => GameObject.Find("Taken") is { ActiveSelf: true }, 60), "The pendant was not taken.");
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the dry well.");
        // Only this sign checks the two keys over the hill, which are picked up on the walk from
        // the altar to the dry well.
        Assert.True(GameObject.Find("BasementOpenSign") is { ActiveSelf: true }, "The three keys did not open the hatch.");
        PassTheDoorInto(CellarHall);
        PassTheDoorInto(PillarCourt);
        PassTheDoorInto(PillarHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>The yard started as its own scene: the sealed well and the altar tapped open, their talismans and lamps tapped.</summary>
    public void SolveTheWellYardByTouch()
    {
        // Without walking, the keys, certificates and dry well are left out; this run ends once
        // the altar is closed.
        Assert.True(Host.Scenes.LoadScene(WellYard));
        Host.StepFrames(2);
        ArriveIn(WellYard);
        TapInTheWorld("SealedWell");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the well did not open its talismans.");
        SealTheTalismans();
        TapInTheWorld("LampAltar");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the altar did not open its lamps.");
        LightTheLamps();
        _hands.TapOn("Leave");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the altar.");
    }

    /// <summary>
    /// Walks from either side and stops within slack of the object. With the object at 10 and slack
    /// 0.2, a hero at 4 goes right until 9.8, and one at 14 goes left until 10.2.
    /// </summary>
    private void WalkTo(string name, float slack)
    {
        float x = GameObject.Find(name)!.Transform.Position.X;
        int way = x >= Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(way, () => way * (Hero.Transform.Position.X - x) >= -slack), $"The hero never reached {name}.");
    }

    /// <summary>
    /// Needs the hero already standing by the object. The last frames let the opened panel settle
    /// before the caller sends it input.
    /// </summary>
    private void OpenAtConfirm()
    {
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "Confirm did not open the panel.");
        Host.StepFrames(3);
    }

    // The stele's four talismans pressed with this device; the well unseals a second later and the board closes.
    private void SealTheTalismans()
    {
        Host.StepFrames(3);
        foreach (int order in SteleOrder) PressInPanel($"Fu{order}");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 180), "The right order did not unseal the well.");
        Assert.True(GameObject.Find("SealedWell")!.GetComponent<Engine.Animation.Animator>()!.GetBool("unseal"));
    }

    /// <summary>
    /// Presses each listed lamp once, since a second press on a toggle would turn it off again.
    /// </summary>
    private void LightTheLamps()
    {
        Host.StepFrames(3);
        foreach (int i in LitLamps)
        {
            var lamp = GameObject.Find($"Lamp{i}")!.GetComponent<Toggle>()!;
            var at = Hands.CentreOf(lamp.GameObject.GetComponent<RectTransform>()!);
            switch (_hands.Device)
            {
                case Device.Touch: _hands.TapAt(at); break;
                case Device.KeyboardMouse: _hands.Click(at); break;
                default:
                    // A pad has no pointer, so the focus is stepped left or right by comparing
                    // positions, at most six times, before confirm. Something must already be
                    // selected, and the two frames let the last move take effect before it is
                    // read.
                    for (int n = 0; n < 6 && EventSystem.Current?.CurrentSelectedGameObject != lamp.GameObject; n++)
                    {
                        Host.StepFrames(2);
                        var from = EventSystem.Current!.CurrentSelectedGameObject!.Transform.Position.X;
                        _hands.Tap(lamp.Transform.Position.X > from ? Press.Right : Press.Left);
                    }
                    _hands.Tap(Press.Confirm);
                    break;
            }
            Host.StepFrames(2);
        }
        Assert.True(GameObject.Find("Lit") is { ActiveSelf: true }, "The lamps were not lit in the wall's pattern.");
    }
}
