using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string MemoryDemo = "MemoryDemo";

    /// <summary>
    /// From the script demo's left door into the memory demo: freeze and thaw the memory, (with a mouse) replay from
    /// the second checkpoint sign, which empties the bag, walk past the trigger zones (the gate opens) to the end,
    /// choose Restart there (the mouse clicks, the pad walks the choices) and find the checkpoint back at 0 after
    /// the reload, then stand in the leaving zone, back to the script demo.
    /// </summary>
    public void VisitTheMemoryDemoAndComeBack()
    {
        float door = GameObject.Find("MemoryDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= door + 0.2f), "The hero never reached the memory door.");
        ArriveIn(MemoryDemo);
        FreezeAndThawTheMemory();
        if (_device is Device.KeyboardMouse)
        {
            Assert.True(Host.StepUntil(() => GUIManager.Instance!.Timebar!.canvasGroup!.Alpha == 1f, 120), "The time bar never showed.");
            Click(CheckpointSign(1));
            ArriveIn(MemoryDemo);
            Assert.Equal(2, SaveManager.saveData.m_story.m1_ckpt);
            Assert.False(ItemManager.Instance!.HasItem(Item), "A replay from a checkpoint empties the bag.");
            Assert.True(ItemManager.Instance.AddItembyID(Item)); // found again, as in the memory's first run
            Assert.True(Host.StepUntil(() => MemoryTimeManager.Instance!.timer >= 20f, 30), "The replay did not start at the checkpoint.");
        }
        var end = GameObject.Find("EndZone")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= end - 0.8f, 3600), "The hero never reached the end of the memory.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPanelOpen, 60 * 40), $"The level-end choices never came in {Scene}: {GameManager.Instance.GameState} at {MemoryTimeManager.Instance?.timer}, hero at {Hero.Transform.Position}\n{_host.Complaints()}");
        Assert.True(GameObject.Find("Gate") is null, "The gate zone did not open the gate.");
        ChooseAtTheEnd("Restart", downs: 2);
        ArriveIn(MemoryDemo);
        Assert.Equal(0, SaveManager.saveData.m_story.m1_ckpt);
        Assert.True(SaveManager.saveData.m_story.should_show_fast_forward);
        float leave = GameObject.Find("LeaveZone")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= leave + 0.1f), "The hero never reached the leaving zone.");
        ArriveIn(ScriptDemo);
    }

    // The memory-pause press starts the 0.8 s cast: the clock, the tagged props and the pause look freeze; a second thaws.
    private void FreezeAndThawTheMemory()
    {
        var clock = MemoryTimeManager.Instance!;
        var pinwheel = GameObject.Find("Pinwheel")!.GetComponent<Animator>()!;
        Tap(Press.MemoryPause);
        Assert.True(clock.isPaused);
        Assert.Equal(0f, pinwheel.Speed);
        Assert.True(clock.PauseVolumn!.ActiveInHierarchy);
        Host.StepSeconds(1f);
        float held = clock.timer;
        Host.StepSeconds(0.5f);
        Assert.Equal(held, clock.timer);
        Tap(Press.MemoryPause);
        Assert.False(clock.isPaused);
        Assert.Equal(1f, pinwheel.Speed);
        Host.StepSeconds(1f);
        Assert.True(clock.timer > held);
    }

    private void Tap(Press what)
    {
        _hands.Set(what, true);
        Host.StepFrames(3);
        _hands.Set(what, false);
        Host.StepFrames(3);
    }

    private static Button CheckpointSign(int index)
    {
        var markers = GUIManager.Instance!.Timebar!.Markers!.Transform;
        int seen = 0;
        for (int i = 0; i < markers.ChildCount; i++)
            if (markers.GetChild(i).GameObject.GetComponent<Button>() is { } b && seen++ == index) return b;
        throw new InvalidOperationException("No such checkpoint sign.");
    }

    // With a mouse the player clicks; on a pad the choices are walked with the pad (Confirm is selected first).
    private void ChooseAtTheEnd(string choice, int downs)
    {
        Assert.True(Host.StepUntil(() => GameObject.Find(choice)?.GetComponent<Button>() is { } b && b.IsInteractable(), 120), "The choices never took presses.");
        if (_device is Device.KeyboardMouse) Click(GameObject.Find(choice)!.GetComponent<Button>()!);
        else _hands.Choose(choice, downs);
    }

    private void Click(Button button)
    {
        var rt = button.GameObject.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var at = button.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
        _hands.Point(at, false, false);
        Host.StepFrames(3);
        _hands.Point(at, true, false);
        Host.StepFrames(3);
        _hands.Point(at, false, false);
        Host.StepFrames(3);
    }
}
