/*
 * Opens the well lock in the loaded hall and works it both by direct calls and through keyboard,
 * pad, mouse and touch input. Each test makes its own WellLockStand and must call Open before it
 * reads or turns the reels, because the pictures and cells are built on opening.
 * WellLockStand.Turn sets a combination by whole-cell moves, then CheckWin or a confirm press
 * compares it with passwordAnswer. Reels show 0-based pictures while answers count from 1, so the
 * hall's opening combination 2, 0, 4 stands for the answer 3, 1, 5.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Game.Tests.Playthrough;
using PasswordPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.PasswordPuzzle;

/// <summary>The well's reel lock in the generated water hall: the reels' arithmetic, drags and pad steps, the check
/// against the answer, the delayed event in real time, the reset, and a refused picture folder.</summary>
public sealed class WellLockTests
{
    // (answer, pictures shown 0-based, opens). The hall's three reels over five pictures.
    public static TheoryData<int[], int[], bool> Checks => new()
    {
        { [3, 1], [2, 0, 0], true },
        { [3, 1], [2, 1, 0], false },
        { [3, 1], [0, 2, 0], false },
        { [3, 1, 5], [2, 0, 4], true },
        { [3, 1, 5], [2, 0, 3], false },
        { [], [1, 2, 3], true },             // no answer: the first check opens
        { [1, 1, 1, 1], [0, 0, 0], false },  // more answers than reels
        { [0], [0, 0, 0], false },           // answers count from 1
    };

    /// <summary>
    /// The answer is compared reel by reel from the first, and reels beyond its length are not
    /// looked at. For [3, 1] the shown [2, 0, 0] opens, since 2 + 1 = 3 and 0 + 1 = 1, whatever the
    /// third reel shows. [2, 1, 0] fails at the second reel, where 1 + 1 is not 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Checks))]
    public void A_check_opens_the_lock_only_when_every_reel_shows_its_answer(int[] answer, int[] shown, bool opens)
    {
        using var stand = new WellLockStand();
        stand.Open();
        var lockc = WellLockStand.Lock;
        lockc.passwordAnswer = [.. answer];
        WellLockStand.Turn(shown);
        // The count is taken after turning, because the reels click as they pass pictures. Only
        // the click of the check itself may be added, whether or not the lock opens.
        int before = stand.Clicks;
        lockc.CheckWin();
        Assert.Equal(before + 1, stand.Clicks);
        Assert.Equal(opens, lockc.isVictory);
        Assert.Equal(opens ? PuzzleBase.PuzzleStatus.Solve : PuzzleBase.PuzzleStatus.Unsolve, lockc.puzzleStatus);
        Assert.Same(lockc.lockSprites![opens ? 1 : 0], lockc.lockImage!.Sprite);
        Assert.Equal(lockc.buttonPosition[opens ? 1 : 0].Position, lockc.unlockButton!.Transform.Position);
        Assert.Equal(opens, GameObject.Find("Opened") is { ActiveSelf: true });
    }

    [Fact]
    public void The_pictures_come_from_the_folder_in_the_order_of_their_file_names_and_turn_round_endlessly()
    {
        using var stand = new WellLockStand();
        stand.Open();
        var reel = WellLockStand.Reels[0];
        Assert.Equal(["0Moon", "1Sun", "2Mountain", "3Wave", "4Flower"], WellLockStand.Lock.sprites!.Select(s => Path.GetFileName(s.Name)));
        Assert.Equal([0, 0, 0], WellLockStand.Shown);
        // The cells show the picture before, the one in the window and the one after.
        Assert.Equal([4, 0, 1], reel.loopImageList.Select(c => Array.IndexOf(reel.Sprites!, c.Sprite)));
        (int index, int n, int next, int before)[] rows = [(0, 1, 1, 4), (4, 1, 0, 3), (0, 2, 2, 3), (3, 7, 0, 1), (0, 10, 0, 0)];
        // Both directions wrap over five pictures, also for steps longer than a full turn. From 3
        // by 7, next is 10 mod 5 = 0, and before is 3 - 7 = -4, which wraps to 1.
        foreach (var (index, n, next, before) in rows) Assert.Equal((next, before), (reel.nextIndex(index, n), reel.beforeIndex(index, n)));
        reel.MoveDown();
        // Thirty frames are 0.5 s, more than the 0.2 s step time, so the step has ended before the
        // index is read or another step is asked for.
        stand.Step(30);
        Assert.Equal(4, reel.CenterTextureIndex);
        for (int i = 0; i < 5; i++)
        {
            reel.MoveUp();
            stand.Step(30);
        }
        Assert.Equal(4, reel.CenterTextureIndex);
        // After five turns the cells must be back at their resting places with only their sprites
        // changed. An offset left over from each step would add up and show here.
        Assert.Equal(0f, WellLockStand.CentreOffset(reel), 0.001f);
        Assert.Equal([3, 4, 0], reel.loopImageList.Select(c => Array.IndexOf(reel.Sprites!, c.Sprite)));
    }

    [Fact]
    public void A_held_stick_steps_the_selected_reel_once_per_step_time()
    {
        using var stand = new WellLockStand(Device.Pad);
        stand.Open();
        var reel = WellLockStand.Reels[0];
        Assert.Same(reel.GameObject, Engine.UI.EventSystem.Current?.CurrentSelectedGameObject);
        stand.Hands.Stick(new Vector2(0f, 0.5f)); // under the threshold: nothing
        stand.Step(30);
        Assert.False(reel.Stepping);
        stand.Hands.Stick(new Vector2(0f, 1f));
        stand.Step(36); // three step times of 0.2 s
        stand.Hands.Stick(Vector2.Zero);
        // Letting go of the stick does not cut a running step short, so the test waits for it to
        // finish before reading the picture and the offset.
        Assert.True(stand.C.Host.StepUntil(() => !reel.Stepping, 30));
        Assert.Equal(3, reel.CenterTextureIndex);
        Assert.Equal(0f, WellLockStand.CentreOffset(reel), 0.001f);
        // The d-pad moves the selection to the next reel; down steps it back by one.
        stand.Hands.Tap(PadButton.DpadRight);
        Assert.Same(WellLockStand.Reels[1].GameObject, Engine.UI.EventSystem.Current?.CurrentSelectedGameObject);
        stand.Hands.Stick(new Vector2(0f, -1f));
        // Six frames are 0.1 s, half a step time, so the held stick starts one step and is
        // released before a second is due. From picture 0 a step down wraps to 4.
        stand.Step(6);
        stand.Hands.Stick(Vector2.Zero);
        Assert.True(stand.C.Host.StepUntil(() => !WellLockStand.Reels[1].Stepping, 30));
        Assert.Equal([3, 4, 0], WellLockStand.Shown);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_step_time_that_is_not_positive_makes_each_step_instant_and_says_so_once(float seconds)
    {
        using var stand = new WellLockStand();
        stand.Open();
        // The reels take their step time from the lock. Two steps follow, so the single log entry
        // below proves that the message is not repeated for each step.
        WellLockStand.Lock.slideTravelTime = seconds;
        var reel = WellLockStand.Reels[0];
        for (int i = 0; i < 2; i++)
        {
            reel.MoveUp();
            stand.Step();
            Assert.False(reel.Stepping);
        }
        Assert.Equal((2, 0f), (reel.CenterTextureIndex, WellLockStand.CentreOffset(reel)));
        Assert.Single(stand.C.Logs, m => m.Text.Contains("slideTravelTime", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Touch)]
    public void A_drag_moves_at_most_half_a_cell_an_event_and_snaps_to_a_picture(Device device)
    {
        using var stand = new WellLockStand(device);
        stand.Open();
        var reel = WellLockStand.Reels[1];
        float pitch = reel.rectSize.Y;
        // A short drag and a release: back to the same picture.
        stand.Drag(reel, new Vector2(0f, -20f), 4);
        stand.Step(12);
        Assert.Equal((0, 0f), (reel.CenterTextureIndex, WellLockStand.CentreOffset(reel)));
        // One jump of two cells in a single event moves the cells by half a cell, no further.
        stand.Drag(reel, new Vector2(0f, -2 * pitch), 1, release: false);
        // Dragging up is negative in window pixels but positive in the reel's units, hence the
        // changed sign. The button stays down, so the cells rest at half a cell instead of
        // snapping back, and the picture has not turned yet.
        Assert.Equal(pitch / 2, WellLockStand.CentreOffset(reel), 0.01f);
        Assert.Equal(0, reel.CenterTextureIndex);
        // Dragging on up by a cell turns to the next picture; letting go snaps it in.
        stand.Drag(reel, new Vector2(0f, -pitch * 0.8f), 6);
        stand.Step(12);
        Assert.Equal(1, reel.CenterTextureIndex);
        Assert.Equal(0f, WellLockStand.CentreOffset(reel), 0.01f);
        Assert.Contains(stand.Sound.Calls, c => c.Name == "Lock_slide");
    }

    [Fact]
    public void Submit_checks_and_once_open_only_clicks_and_the_delayed_event_waits_in_real_time()
    {
        using var stand = new WellLockStand();
        stand.Open();
        var lockc = WellLockStand.Lock;
        // This is one picture away from the opening combination on the last reel, so the first
        // confirm must click without opening.
        WellLockStand.Turn(2, 0, 3); // turning clicks too, at every picture passed
        int clicks = stand.Clicks;
        stand.Hands.Tap(Press.Confirm);
        Assert.Equal((false, clicks + 1), (lockc.isVictory, stand.Clicks));
        WellLockStand.Turn(2, 0, 4);
        clicks = stand.Clicks;
        // Stopping game time shows that the delay runs on real time: a timer on scaled time would
        // not advance. The scale is global, so the finally block restores it even when an
        // assertion fails.
        GameTime.TimeScale = 0f;
        try
        {
            stand.Hands.Tap(Press.Confirm);
            Assert.True(lockc.isVictory);
            Assert.Contains(stand.Sound.Calls, c => c.Name == "Lock_unlock");
            int solved = 0;
            // The listener is added after the lock has opened, so it would count only a second
            // solve. The next confirm must add a click and nothing more.
            lockc.solveEvent.AddListener(() => solved++);
            stand.Hands.Tap(Press.Confirm);
            Assert.Equal((clicks + 2, 0), (stand.Clicks, solved));
            var sign = GameObject.FindObjectsByType<Engine.Dialogue.LocalizedLabel>(true).Single(l => l.GameObject.Name == "WellOpenSign").GameObject;
            stand.Step(30); // half a second of real time, none of game time
            Assert.False(sign.ActiveSelf);
            Assert.True(stand.C.Host.StepUntil(() => sign.ActiveSelf, 60), "The delayed event never came at time scale 0.");
        }
        finally { GameTime.TimeScale = 1f; }
        // The delayed event closes the panel.
        Assert.True(stand.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60));
    }

    [Fact]
    public void Leaving_before_the_delay_is_over_raises_the_delayed_event_at_once()
    {
        using var stand = new WellLockStand();
        stand.Open();
        var sign = GameObject.FindObjectsByType<Engine.Dialogue.LocalizedLabel>(true).Single(l => l.GameObject.Name == "WellOpenSign").GameObject;
        WellLockStand.Turn(2, 0, 4);
        WellLockStand.Lock.CheckWin();
        Assert.False(sign.ActiveSelf);
        stand.Hands.Tap(Press.Cancel);
        Assert.True(stand.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the lock.");
        Assert.True(sign.ActiveSelf);
        int raised = 0;
        // Leaving has already raised the event, so this listener would catch only a repeat. The
        // 120 frames after reopening are 2 s, longer than the delay, which gives a timer that was
        // left running time to show itself.
        WellLockStand.Lock.OnDelayVictory.AddListener(() => raised++);
        stand.Open();
        stand.Step(120);
        Assert.Equal(0, raised); // once only
    }

    [Fact]
    public void Reset_shuts_the_lock_and_turns_every_reel_to_its_first_picture()
    {
        using var stand = new WellLockStand();
        stand.Open();
        var lockc = WellLockStand.Lock;
        WellLockStand.Turn(2, 0, 4);
        lockc.CheckWin();
        Assert.True(lockc.isVictory);
        lockc.Reset();
        Assert.Equal((false, PuzzleBase.PuzzleStatus.Unsolve), (lockc.isVictory, lockc.puzzleStatus));
        Assert.Equal([0, 0, 0], WellLockStand.Shown);
        Assert.Same(lockc.lockSprites![0], lockc.lockImage!.Sprite);
        Assert.Equal(lockc.buttonPosition[0].Position, lockc.unlockButton!.Transform.Position);
        // A reset must leave the reels usable, not just showing picture 0: a step down still wraps
        // to 4, and the three cells are still active.
        WellLockStand.Reels[2].MoveDown();
        stand.Step(30);
        Assert.Equal(4, WellLockStand.Reels[2].CenterTextureIndex);
        Assert.Equal(3, WellLockStand.Reels[2].loopImageList.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void Closing_and_reopening_keeps_the_pictures()
    {
        using var stand = new WellLockStand();
        stand.Open();
        WellLockStand.Turn(1, 3, 2);
        stand.Hands.Tap(Press.Cancel);
        Assert.True(stand.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the lock.");
        // Closing gives up the place as current puzzle, and reopening takes it again. Unlike
        // Reset, neither touches the reels, so 1, 3, 2 is still showing.
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        stand.Open();
        Assert.Equal([1, 3, 2], WellLockStand.Shown);
        Assert.Same(WellLockStand.Lock, GameManager.Instance.CurrentPuzzleBase);
    }

    [Theory]
    [InlineData("../Sprites/WellLock/Pictures")]
    [InlineData("/etc")]
    [InlineData("Sprites/NoSuchFolder")]
    public void A_refused_or_empty_picture_folder_builds_nothing_and_the_reels_ignore_input(string folder)
    {
        using var stand = new WellLockStand();
        // The folder has to be set before the panel first opens, as opening is what loads the
        // pictures.
        WellLockStand.Lock.texturePath = folder;
        stand.Open();
        Assert.Null(WellLockStand.Lock.sprites);
        var reel = WellLockStand.Reels[0];
        Assert.Empty(reel.loopImageList);
        // With no cells built, a step, a direct move and a pointer drag must each return without
        // indexing the empty list, leaving the picture index at 0.
        reel.MoveUp();
        reel.MoveVertical(500f);
        stand.Drag(reel, new Vector2(0f, -200f), 4);
        Assert.Equal(0, reel.CenterTextureIndex);
        Assert.False(reel.Stepping);
    }
}
