/*
 * Drives speech bubbles and conversations from script text and checks when the waiting thread goes
 * on. A test builds the level first, places a speaker beside the hero, starts one or more threads,
 * then lets time pass or sends input. Results are read from shared static state: boolVarDict for
 * flags that the script's last line sets, and bubbleList for the text on screen. A flag such as
 * done therefore proves that the wait before it ended.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.UI.Bubbles;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

/// <summary>Script bubbles and conversations in the first demo level, with the hero and real input.</summary>
public sealed class BubbleCommandTests
{
    /// <summary>
    /// A flag that no script line has written yet counts as false, so a thread still waiting and a
    /// thread that never ran look the same here.
    /// </summary>
    private static bool Flag(string name) => OrvenaiLevelScript.boolVarDict.ContainsKey(name) && OrvenaiLevelScript.boolVarDict[name];

    /// <summary>
    /// Null covers three cases: no bubble with this key in the list, a bubble without a box, and a
    /// box that fails its own truth test. Otherwise it gives the line on screen now.
    /// </summary>
    private static string? Shown(string key) => OrvenaiLevelScript.bubbleList.Find(b => b && b.dialogKey == key) is { _dialogueBox: { } box } && box ? box.DialogueText!.Text : null;

    private static GameObject Actor(string name, float dx)
    {
        var go = new GameObject(name);
        // Reads the hero's position, so the level must exist before an actor is made.
        var hero = BubbleLevel.Hero.Transform.Position;
        go.Transform.Position = new Vector3(hero.X + dx, hero.Y, 0f);
        return go;
    }

    private static void Press(BubbleLevel level, Device device)
    {
        if (device == Device.KeyboardMouse) level.Hands.Interact();
        else if (device == Device.Pad) level.Hands.Interact();
        level.Seconds(0.3f);
    }

    [Theory]
    [InlineData(Device.KeyboardMouse, false)]
    [InlineData(Device.KeyboardMouse, true)]
    [InlineData(Device.Pad, false)]
    public void Each_interact_press_advances_the_newest_click_bubble_and_then_the_older_one(Device device, bool click)
    {
        using var level = new BubbleLevel(device);
        Actor("Speaker", 1f);
        OrvenaiLevelScript.CreateThread("Older", "StartAndWaitClickBubbleDialogue(demo_still,1,Speaker)\nolderDone = true", true);
        // The older bubble gets two steps of its own before the second thread starts, which
        // settles which of the two is the newest.
        level.Step(2);
        OrvenaiLevelScript.CreateThread("Newer", "StartAndWaitClickBubbleDialogue(script_click,1,Speaker)\nnewerDone = true", true);
        level.Seconds(0.5f);
        void Interact()
        {
            if (click)
            {
                // The button is held for three steps and then let go, so that the next call makes
                // a new press and not one long hold.
                level.Hands.Point(new Vector2(100f, 100f), left: true, right: false);
                level.Step(3);
                level.Hands.Point(new Vector2(100f, 100f), left: false, right: false);
                level.Seconds(0.3f);
            }
            else Press(level, device);
        }
        Assert.Equal("Press confirm to go on.", Shown("script_click"));
        Interact();
        Assert.Equal("Right, let's talk.", Shown("script_click"));
        Assert.Equal("Don't move. A bee.", Shown("demo_still"));
        Interact(); // the newer bubble's last line: its thread goes on and the older bubble takes the presses
        Assert.True(Flag("newerDone"));
        Assert.Null(Shown("script_click"));
        Interact();
        Assert.Equal("...Is it gone?", Shown("demo_still"));
        // The older bubble has had one press and is showing its second line, so its thread still
        // waits. The newer one needed two presses: one to reach its second line, one to close.
        Assert.False(Flag("olderDone"));
    }

    [Fact]
    public void A_frozen_memory_clock_holds_an_auto_bubble_but_not_a_cutscene_bubble()
    {
        using var level = new BubbleLevel();
        var clock = new GameObject("Clock").AddComponent<MemoryTimeManager>();
        level.Step();
        clock.SetPauseState(true);
        clock.TimeScale = 0f;
        Actor("Speaker", 1f);
        // Neither command waits, so one thread puts up both bubbles and they live through the same
        // frozen clock.
        OrvenaiLevelScript.CreateThread("Auto", "StartBubbleDialogue(demo_still,1,Speaker)\nCutsceneBubbleDialogue(demo_mirror,1,Speaker)", true);
        // Four seconds is longer than the first line of demo_still lasts on a running clock: in
        // the natural stop test it is gone by 3.5 s. Still seeing it here means that it is held.
        level.Seconds(4f);
        Assert.Equal("Don't move. A bee.", Shown("demo_still"));
        Assert.Equal("Did my reflection just blink?", Shown("demo_mirror"));
    }

    [Theory]
    [InlineData("StartAndWaitBubbleDialogue(demo_still,1,Nobody)", false)] // no actor: no bubble, and the wait stays
    [InlineData("StartAndWaitBubbleDialogue(demo_still,high,Speaker)", false)] // listed, never shows
    [InlineData("StartAndWaitBubbleDialogue(demo_still,1, Speaker)", false)] // " Speaker" is no one
    [InlineData("StartAndWaitBubbleDialogue(demo_still,1,Nobody,Speaker)", true)]
    public void A_waiting_bubble_resumes_only_once_it_shows_its_last_line(string line, bool resumes)
    {
        using var level = new BubbleLevel();
        Actor("Speaker", 1f);
        OrvenaiLevelScript.CreateThread("Wait", line + "\ndone = true", true);
        level.Seconds(10.5f);
        Assert.Equal(resumes, Flag("done"));
        // Looks for boxes and not for an empty list, because a bubble that never shows can stay
        // listed.
        Assert.Empty(OrvenaiLevelScript.bubbleList.FindAll(b => b && b._dialogueBox is { } box && box));
    }

    [Fact]
    public void A_natural_stop_lets_the_line_finish_and_shows_no_other_while_the_waiter_stays()
    {
        using var level = new BubbleLevel();
        Actor("Speaker", 1f);
        OrvenaiLevelScript.CreateThread("Wait", "StartAndWaitBubbleDialogue(demo_still,1,Speaker)\ndone = true", true);
        // The ~1 prefix delays the line by a second, so the stop lands while the first line is up.
        // At 2 s that line still shows, at 3.5 s the bubble has left the list, and at 7.5 s the
        // waiting thread has still not gone on.
        OrvenaiLevelScript.CreateThread("Stop", "~1 NaturallyStopBubbleDialogue(demo_still)", true);
        level.Seconds(2f);
        Assert.Equal("Don't move. A bee.", Shown("demo_still"));
        level.Seconds(1.5f);
        Assert.Empty(OrvenaiLevelScript.bubbleList);
        level.Seconds(4f);
        Assert.False(Flag("done"));
    }

    [Theory]
    [InlineData("StartAndWaitConversationWithState(阿绣村/村民)", true)]
    [InlineData("StartAndWaitConversation(阿绣村/村民)", false)]
    public void A_waited_conversation_resumes_its_thread_through_its_hook(string line, bool dialogueState)
    {
        using var level = new BubbleLevel();
        OrvenaiLevelScript.CreateThread("Talk", line + "\ndone = true", true);
        level.Step(3);
        Assert.NotNull(GameObject.Find("对话 阿绣村/村民"));
        // The two commands differ in this: the WithState form moves the game to InDialogue, the
        // plain form does not.
        Assert.Equal(dialogueState, BubbleLevel.Gm.GameState == GameManager.GameStateEnum.InDialogue);
        Assert.False(Flag("done"));
        // Presses through the talk for at most 30 rounds of 0.5 s, or 15 s, and leaves early once
        // the thread has resumed. A hook that never fires thus ends in a failed assertion, not an
        // endless loop.
        for (int i = 0; i < 30 && !Flag("done"); i++)
        {
            level.Hands.WakeTheChoices();
            level.Hands.Interact();
            level.Seconds(0.5f);
        }
        Assert.True(Flag("done"));
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, BubbleLevel.Gm.GameState);
        Assert.Null(GameObject.Find("对话 阿绣村/村民"));
    }

    [Fact]
    public void A_dialogue_variable_copies_the_story_flag_when_it_runs()
    {
        using var level = new BubbleLevel();
        // The variable is set twice, before and after the story flag changes. After two steps it
        // still holds the first copy, false; the delayed line copies again 0.1 s later and it
        // turns true.
        OrvenaiLevelScript.CreateThread("Vars", "设置孩妈得粮对话变量()\nbefore = true\n孩妈得粮()\n~0.1 设置孩妈得粮对话变量()", true);
        level.Step(2);
        Assert.False(Engine.Dialogue.DialogueSystem.Current.Variables.GetBool("relief_food"));
        level.Seconds(0.3f);
        Assert.True(Engine.Dialogue.DialogueSystem.Current.Variables.GetBool("relief_food"));
    }
}
