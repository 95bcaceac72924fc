using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>The speech bubbles of the demo levels and the conversations of the Taoist and the villager, played with the device in hand.</summary>
internal sealed partial class Playthrough
{
    private const int LineFrames = 24; // a line's fade out, the pause and the next fade in, with room to spare

    /// <summary>
    /// Walks right into the talk zone and stops there: the greeting's first line shows over the villager figure,
    /// confirm shows the hero's answer over the hero, and confirm again closes it (in the villager's level its
    /// end starts his talk).
    /// </summary>
    public void ReadTheGreetingInTheTalkZone()
    {
        var talk = GameObject.Find("TalkZone")!.GetComponent<DialogueZone>()!;
        Assert.True(_hands.WalkUntil(+1, () => talk._playing && Hero.Transform.Position.X >= talk.Transform.Position.X - 0.6f),
            "The hero never met the talk zone's greeting.");
        Host.StepFrames(LineFrames);
        Assert.Equal(ShownLine(talk, 0), talk._dialogueBox!.DialogueText!.Text);
        var speaker = talk.DialoguePos[0]!.Transform.Position;
        Assert.Equal(speaker.X + talk.x_offset, talk._dialogueBox.Transform.Position.X, 3);
        _hands.Interact();
        Host.StepFrames(LineFrames);
        Assert.Equal(ShownLine(talk, 1), talk._dialogueBox!.DialogueText!.Text);
        Assert.Equal(Hero.Transform.Position.X + talk.x_offset, talk._dialogueBox.Transform.Position.X, 3);
        _hands.Interact();
        Host.StepFrames(LineFrames);
        Assert.Null(talk._dialogueBox);
        Assert.False(GameManager.Instance.isDialoguePlaying);
    }

    /// <summary>Walks on into the bee's zone: the hero is held while its lines play by themselves, the camera comes back to him, and he walks on.</summary>
    public void WaitOutTheFrozenBubbles()
    {
        var still = GameObject.Find("StillZone")!.GetComponent<DialogueZone>()!;
        Assert.True(_hands.WalkUntil(+1, () => still._playing), "The hero never reached the bee's zone.");
        Assert.False(GameManager.Instance.CanMove);
        Host.StepFrames(10); // he slows to a stop
        float x = Hero.Transform.Position.X;
        _hands.WalkUntil(+1, () => false, maxFrames: 30);
        Assert.Equal(x, Hero.Transform.Position.X, 2);
        Assert.True(Host.StepUntil(() => !still.GameObject.ActiveSelf, 600), "The bee's lines never ended.");
        Assert.True(GameManager.Instance.CanMove);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
    }

    /// <summary>
    /// Stops before the Taoist, whose bubble asks for confirm and then starts his tour: a number drawn (3 to 17)
    /// and read back by the branch he takes, then fine wine, which hands over to the wine conversation (no actor,
    /// so the state stays in play) and ends it.
    /// </summary>
    public void TakeTheTaoistsTourOfLineCommands()
    {
        var ds = DialogueSystem.Current;
        var ask = GameObject.Find("TaoistTalk")!.GetComponent<DialogueZone>()!;
        Assert.True(_hands.WalkUntil(+1, () => ask._playing && Hero.Transform.Position.X >= ask.Transform.Position.X - 0.4f),
            "The hero never reached the Taoist.");
        Host.StepFrames(LineFrames);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => ds.IsConversationActive, 60), "The Taoist's tour never started.");
        Assert.Equal("交界/道士", ds.ActiveConversation!.Title);
        Assert.Equal(State.InDialogue, GameManager.Instance.GameState);
        AdvanceToTheChoices();
        ConfirmAloneTakesNoChoice();
        Choose(3); // "A number."
        int n = GameManager.Instance.random_num;
        Assert.InRange(n, 3, 17);
        Assert.Equal(n, ds.Variables.GetInt("random_num"));
        Assert.Contains(n >= 10 ? "ten or more" : "under ten", ds.LineText(ds.CurrentEntry!));
        AdvanceToTheChoices();
        Choose(4, pointer: true); // "I brought wine."
        AdvanceToTheChoices();
        Choose(0, pointer: true); // "Fine wine."
        Assert.Equal(5, ds.Variables.GetInt("wine_number"));
        for (int i = 0; i < 4 && ds.ActiveConversation?.Title == "交界/道士"; i++) AdvanceTheConversation();
        Assert.Equal("道士要酒成功", ds.ActiveConversation?.Title);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState); // the tour ended; the wine talk has no actor
        for (int i = 0; i < 4 && ds.IsConversationActive; i++) AdvanceTheConversation();
        Assert.False(ds.IsConversationActive);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
    }

    // One line on: the pad's confirm, a click on the continue control with the mouse; at choices, the first.
    private void AdvanceTheConversation()
    {
        if (DialogueSystem.Current.State == ConversationState.Responses) ChooseInTheMenu(0);
        else if (_device is Device.KeyboardMouse && DialogueSystem.Current.State == ConversationState.Line) _hands.ClickOn("Continue");
        else _hands.Interact();
    }

    private void AdvanceToTheChoices()
    {
        for (int i = 0; i < 8 && DialogueSystem.Current.State == ConversationState.Line; i++) AdvanceTheConversation();
    }

    private void Choose(int index, bool pointer = false) => ChooseInTheMenu(index, pointer);

    private static string ShownLine(DialogueZone zone, int i) => DialogueZone.LineText(zone._dialog[i]).Replace("\\n", "\n", StringComparison.Ordinal);
}
