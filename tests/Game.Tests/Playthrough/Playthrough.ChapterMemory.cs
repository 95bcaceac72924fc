using System.Numerics;
using Engine.Core;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>The chapter's memory: in through its door, back to its start from the pause screen and from its death screen, and out.</summary>
internal sealed partial class Playthrough
{
    public const string ChapterMemory = "DLC-柳家村-记忆";

    /// <summary>
    /// In the chapter scene the hero stands a second in the memory's door. The memory runs its clock with the time
    /// bar; the pause screen's "Back to the memory" (after Yes) starts it again; a fall into its drop shows the
    /// memory's death screen, whose "Back to the memory" does the same; then its door leads back to the chapter.
    /// Touch has no pause: a finger walks the hero into the drop and taps the death screen's choice.
    /// </summary>
    public void VisitTheChaptersMemoryAndComeBack()
    {
        Assert.True(Host.Scenes.LoadScene(ChapterLevel));
        Host.StepFrames(2);
        ArriveIn(ChapterLevel);
        if (_hands.CanWalk)
        {
            float door = GameObject.Find("LiuMemoryDoor")!.Transform.Position.X;
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the memory's door.");
        }
        else
        {
            var at = ScreenOf(GameObject.Find("LiuMemoryDoor")!.Transform.Position);
            _hands.TapAt(at);
        }
        ArriveIn(ChapterMemory);
        var clock = MemoryTimeManager.Instance!;
        Assert.True(Host.StepUntil(() => clock.timer > 0.5f, 300), "The memory's clock does not run.");
        Assert.True(Host.StepUntil(() => GUIManager.Instance!.Timebar!.canvasGroup!.Alpha > 0.9f, 300), "The memory's time bar never showed.");

        if (_device != Device.Touch)
        {
            _hands.Pause();
            Assert.True(GameManager.Instance.Paused);
            SubmitOn(GUIManager.Instance!.PauseScreen!.Transform.Find("Buttons")!.Find("ReturnToMemory")!.GameObject);
            AnswerYes();
            ArriveIn(ChapterMemory);
            Assert.False(GameManager.Instance.Paused);
        }

        if (_hands.CanWalk) Assert.True(_hands.WalkUntil(-1, () => Hero.BehaviorState.IsDead, 2400), "The hero never fell into the memory's drop.");
        else
        {
            _hands.Finger(new Vector2(WindowSize.X * 0.05f, WindowSize.Y * 0.5f));
            Assert.True(Host.StepUntil(() => Hero.BehaviorState.IsDead, 2400), "The finger never led the hero into the memory's drop.");
            _hands.Finger(null);
        }
        var dead = GUIManager.Instance!.DeadPanel!;
        Assert.True(Host.StepUntil(() => dead.ActiveInHierarchy, 60), "The death screen never showed.");
        var back = dead.Transform.Find("ReturnToMemory")!.GameObject;
        Assert.True(Host.StepUntil(() => back.ActiveInHierarchy, 30), "The memory's death screen offers no way back into the memory.");
        SubmitOn(back);
        AnswerYes();
        ArriveIn(ChapterMemory);
        Assert.False(Hero.BehaviorState.IsDead);

        if (_hands.CanWalk)
        {
            Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen", 2400), "The hero never passed the memory's door.");
            ArriveIn(ChapterLevel);
        }
    }

    // A menu button by this device: the keys or the d-pad step down or up to it and submit, a finger taps it.
    private void SubmitOn(GameObject button)
    {
        Host.StepFrames(5);
        if (_device == Device.Touch)
        {
            _hands.TapAt(Hands.CentreOf(button.GetComponent<RectTransform>()!));
            return;
        }
        var goal = Hands.CentreOf(button.GetComponent<RectTransform>()!);
        for (int i = 0; i < 10 && EventSystem.Current?.CurrentSelectedGameObject != button; i++)
        {
            var selected = EventSystem.Current?.CurrentSelectedGameObject;
            bool down = selected is null || Hands.CentreOf(selected.GetComponent<RectTransform>()!).Y < goal.Y;
            if (_device == Device.Pad) _hands.Tap(down ? Engine.Input.PadButton.DpadDown : Engine.Input.PadButton.DpadUp);
            else _hands.Tap(down ? Engine.Input.Key.DownArrow : Engine.Input.Key.UpArrow);
        }
        Assert.Same(button, EventSystem.Current?.CurrentSelectedGameObject);
        _hands.Interact();
    }

    // The question's Yes: No is selected first, so keys and the d-pad step left onto Yes; a finger taps it.
    private void AnswerYes()
    {
        var yes = GUIManager.Instance!.alertYes!;
        Assert.True(Host.StepUntil(() => yes.GameObject.ActiveInHierarchy, 60), "No question came.");
        Host.StepSeconds(0.5f); // the question takes presses once it has faded in
        if (_device == Device.Touch)
        {
            _hands.TapOn("Yes");
            return;
        }
        for (int i = 0; i < 3 && EventSystem.Current?.CurrentSelectedGameObject != yes.GameObject; i++)
            if (_device == Device.Pad) _hands.Tap(Engine.Input.PadButton.DpadLeft);
            else _hands.Tap(Engine.Input.Key.LeftArrow);
        Assert.Same(yes.GameObject, EventSystem.Current?.CurrentSelectedGameObject);
        _hands.Interact();
    }
}
