using Engine.Core;
using Engine.Input;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string MindLevel = "15-记忆关卡-劝说阿绣";

    /// <summary>
    /// From the village's memory door into Axiu's memory: at her trigger confirm opens her mind with the clock
    /// frozen; the slots take 4, 84 and 2 from the bag; stimulate (Y by keys, the west button on a pad, a click by
    /// mouse) lights "go home", closes the panel, runs the clock again and her thread's "Home" group.
    /// </summary>
    public void SteerAxiusMindInTheMemory()
    {
        float door = GameObject.Find("MindDoor")!.Transform.Position.X;
        int toDoor = door > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(toDoor, () => MathF.Abs(Hero.Transform.Position.X - door) < 0.2f), "The hero never reached the memory door.");
        ArriveIn(MindLevel);
        var bag = ItemManager.Instance!;
        Assert.True(Host.StepUntil(() => bag.HasItem(84), 120), "Axiu's script gave no items.");
        float trigger = GameObject.Find("MindTrigger")!.Transform.Position.X;
        int way = Hero.Transform.Position.X < trigger ? +1 : -1;
        Assert.True(_hands.WalkUntil(way, () => MathF.Abs(Hero.Transform.Position.X - trigger) < 0.3f), "The hero never reached Axiu's trigger.");
        _hands.Interact();
        var gui = GUIManager.Instance!;
        var panel = gui.MindPanel!.GetComponent<MindPanel>()!;
        Assert.True(panel.GameObject.ActiveSelf, "Confirm at her trigger did not open her mind.");
        Assert.Equal((true, State.InPuzzle), (MemoryTimeManager.Instance!.isPaused, GameManager.Instance.GameState));

        foreach (var (slot, id) in panel.thoughtList.Zip(new[] { 4, 84, 2 })) Investigation.MindDemoTests.Place(slot, id);
        Assert.Equal(MindPanel.StimulateButtonStatus.Enabled, panel.buttonStatus);
        switch (_device)
        {
            case Device.KeyboardMouse:
                _hands.ClickOn("Stimulate");
                break;
            default:
                _hands.Tap(PadButton.West);
                break;
        }
        Assert.Equal(State.InPanelOpen, GameManager.Instance.GameState);
        Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 60 * 8), "The solved mind never closed.");
        var axiu = GameObject.Find("Axiu")!.GetComponent<NPCMind>()!;
        Assert.Equal((false, State.InGamePlay, "Home"), (MemoryTimeManager.Instance!.isPaused, GameManager.Instance.GameState, axiu.exe!.currentGroupName));
        Assert.True(GameObject.Find("AxiuHomeSign") is { ActiveSelf: true }, "Her graph did not show the home sign.");
        Assert.True(Host.StepUntil(() => GameObject.Find("Axiu_Mind") is not { ActiveInHierarchy: true }, 60), "Her decided mind still shows its question over her.");
    }
}
