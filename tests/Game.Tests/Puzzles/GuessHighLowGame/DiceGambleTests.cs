/*
 * Checks the dice stall: bets spend chips, the host's honesty decides the result, and the dice are
 * then rolled to agree with it. A round goes from Bet through CheckVictory to Victory or Failed,
 * and Reset opens a new one with the chips returned. Some tests press the scene's buttons and wait
 * for the scene to reveal the dice; others call PlayerBet and CheckWin directly and need no wait.
 * The chips spent live in the save data, which starts with all five used, so a test that bets
 * resets the panel first.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using GuessHighLowGame;
using Tarnwick.BrenholtEngine;
using Loop = GuessHighLowGame.GuessHighLowGameController.GameLoop;

namespace Game.Tests.Puzzles.GuessHighLowGame;

public sealed class DiceGambleTests
{
    [Fact]
    public void A_new_game_leaves_every_chip_spent_so_bets_are_ignored_until_a_new_round()
    {
        using var s = new DiceStall();
        s.Open();
        var p = DiceStall.Panel;
        Assert.Equal([1, 2, 3, 4, 5], DiceStall.Spent);
        Assert.All(p.ChouMas, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(Loop.Bet, p.gameStatus);
        // With no chip left the bet is refused: the status stays at Bet and no result is recorded.
        p.PlayerBet(false);
        Assert.Equal((Loop.Bet, 0, 0), (p.gameStatus, p.CheckChangces(), p.GetStatus()));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_cheating_host_always_wins_and_an_honest_one_always_loses(bool honest, bool small)
    {
        using var s = new DiceStall();
        s.OpenWithChips();
        var p = DiceStall.Panel;
        int solved = 0, failed = 0, high = 0, low = 0;
        p.solveEvent.AddListener(() => solved++);
        p.failEvent.AddListener(() => failed++);
        p.highEvent.AddListener(() => high++);
        p.lowEvent.AddListener(() => low++);
        s.Hands.ClickOn(honest ? "Honest" : "Crooked");
        Assert.Equal(!honest, p.hostCheated);
        s.Hands.ClickOn(small ? "BetSmall" : "BetBig");
        // The bet is taken at once and raises the event of its own side, while the result stays
        // open until the dice are shown.
        Assert.Equal((Loop.CheckVictory, small ? 1 : 0, small ? 0 : 1), (p.gameStatus, low, high));
        Assert.All(p.buttons, b => Assert.False(b.GetComponent<Selectable>()!.Interactable));
        Assert.False(p.ChouMas[0].GameObject.ActiveSelf);
        // Spent chips are recorded by number from 1, while ChouMas counts from 0.
        Assert.Equal([1], DiceStall.Spent);
        // The scene lifts the cup a moment later.
        Assert.True(s.C.Host.StepUntil(() => p.gameStatus != Loop.CheckVictory, 120), "The dice were never revealed.");
        int sum = p.FacesSum();
        // Four dice total 4 to 24; up to 12 is small and 13 or more is big.
        bool sumSmall = sum <= 12;
        // An honest host makes the sum match the bet and a cheating one makes it miss: a small bet
        // against the cheat has to show more than 12.
        Assert.Equal(honest == small, sumSmall);
        Assert.Equal(4, p.diceFaces.Count);
        // GetStatus gives 2 for a win and 1 for a loss, against 0 before a round is settled.
        Assert.Equal(honest ? (Loop.Victory, 2, 1, 0) : (Loop.Failed, 1, 0, 1), (p.gameStatus, p.GetStatus(), solved, failed));
        Assert.False(p.FocusCanvasGroup!.Interactable);
        for (int i = 0; i < 4; i++)
        {
            var die = p.diceImages[i];
            Assert.Equal(1f, die.Color.A);
            // The second and fourth dice take their pictures from a set six places further on: a
            // stored face of 2 is sprite 2 on the first die and sprite 8 on the second.
            Assert.Same(p.diceNumSprites[p.diceFaces[i] + (i % 2) * 6], die.Sprite);
        }
        // One second lets the result caption come up.
        s.Step(60);
        Assert.True((honest ? DiceStall.Captions.winShow : DiceStall.Captions.loseShow)!.GameObject.ActiveSelf);
        // Settled: no more bets until the round is new.
        p.PlayerBet(small);
        Assert.Equal([1], DiceStall.Spent);
    }

    [Fact]
    public void Each_bet_spends_the_first_chip_left_and_a_reset_gives_them_all_back()
    {
        using var s = new DiceStall();
        s.OpenWithChips();
        var p = DiceStall.Panel;
        p.PlayerWillWin(true);
        // Three bets after one reset: the rules leave betting only through a reset, so each bet after the first needs
        // its own way back to betting; a reset would give the chips back. The status is put back by hand.
        for (int i = 0; i < 3; i++)
        {
            p.gameStatus = Loop.Bet;
            p.PlayerBet(i % 2 == 0);
            Assert.Equal(Loop.CheckVictory, p.gameStatus);
            p.PlayerBet(true); // ignored while the dice are settled
            // Settles the round by hand, so the loop does not depend on the scene's timing.
            p.CheckWin();
        }
        Assert.Equal([1, 2, 3], DiceStall.Spent);
        Assert.Equal(2, p.CheckChangces());
        // Chips go from the front, so the two left are the last two.
        Assert.Equal([false, false, false, true, true], p.ChouMas.Select(c => c.GameObject.ActiveSelf));
        p.Reset();
        Assert.Equal((5, Loop.Bet, 0), (p.CheckChangces(), p.gameStatus, p.GetStatus()));
        Assert.Empty(DiceStall.Spent);
        Assert.All(p.ChouMas, c => Assert.True(c.GameObject.ActiveSelf));
        // The dice are hidden by alpha, not by switching their objects off, so a new round starts
        // with all four transparent.
        Assert.All(p.diceImages, d => Assert.Equal(0f, d.Color.A));
        Assert.All(p.buttons, b => Assert.True(b.GetComponent<Selectable>()!.Interactable));
    }

    [Fact]
    public void Without_dice_no_roll_is_made_and_the_host_decides()
    {
        using var s = new DiceStall();
        s.OpenWithChips();
        var p = DiceStall.Panel;
        // No dice means no sum to compare, so the win has to come from the host's choice alone.
        p.dices = 0;
        p.PlayerWillWin(true);
        p.PlayerBet(false);
        p.CheckWin();
        Assert.Equal((Loop.Victory, 0), (p.gameStatus, p.diceFaces.Count));
        // Three dice: the last one has no partner to show.
        p.Reset();
        p.dices = 3;
        p.PlayerBet(true);
        p.CheckWin();
        Assert.Equal(3, p.diceFaces.Count);
        // The limit follows the number of dice at three per die: 9 for three, as 12 for four.
        Assert.True(p.FacesSum() <= 9);
        Assert.Equal([1f, 1f, 1f, 0f], p.diceImages.Select(d => d.Color.A));
    }

    [Theory]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void Pads_bet_through_the_selected_button_and_fingers_by_a_press(Device device)
    {
        using var s = new DiceStall(device);
        s.Open();
        var p = DiceStall.Panel;
        // Opening a new game leaves no chips, so without this reset the bet would be ignored.
        p.Reset();
        p.PlayerWillWin(true);
        if (device == Device.Pad)
        {
            // The pad submits whatever holds the focus, so the press has to wait until the big bet
            // is selected.
            Assert.True(s.C.Host.StepUntil(() => EventSystem.Current?.CurrentSelectedGameObject == p.buttons[0], 30), "The pad's focus is not on the big bet.");
            s.Hands.Tap(Engine.Input.PadButton.East);
        }
        else s.Hands.TapOn("BetBig");
        Assert.Equal((Loop.CheckVictory, false), (p.gameStatus, p.playerBetSmall));
        // Here the scene itself reveals the dice, as CheckWin is not called.
        Assert.True(s.C.Host.StepUntil(() => p.gameStatus == Loop.Victory, 120));
        Assert.True(p.FacesSum() > 12);
    }

    [Fact]
    public void Reopening_gives_the_table_back_its_focus_and_the_pad_its_bet_button()
    {
        using var s = new DiceStall(Device.Pad);
        s.Open();
        var p = DiceStall.Panel;
        p.Reset();
        p.PlayerBet(true);
        // No host was chosen, and the round is lost, which also switches the panel's group off.
        p.CheckWin();
        Assert.False(p.FocusCanvasGroup!.Interactable);
        s.Hands.Tap(Playthrough.Press.Cancel);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        // Cleared by hand, so that finding the first bet button here later proves the reopening
        // set it.
        p.focusCanvasPreviousSelected = null;
        s.Open();
        Assert.True(p.FocusCanvasGroup.Interactable);
        Assert.Same(p, GameManager.Instance.CurrentPuzzleBase);
        Assert.Same(p.buttons[0], p.focusCanvasPreviousSelected);
        // The rules keep the settled round until it is reset: the bet buttons stay off until the bell is rung.
        Assert.Equal(Loop.Failed, p.gameStatus);
        // The group takes input again, but the bet buttons have their own switch, which the
        // settled round keeps off.
        Assert.Null(Hands.ButtonNamed("BetBig"));
    }

    [Fact]
    public void The_captions_fade_in_on_opening_and_the_bet_swaps_them_for_its_side()
    {
        using var s = new DiceStall();
        s.OpenWithChips();
        var c = DiceStall.Captions;
        // Two seconds are enough for the opening fade to reach full alpha.
        s.Step(120);
        var range = c.betBig!.GameObject.GetComponent<CanvasGroup>()!;
        Assert.True(c.betBig.GameObject.ActiveInHierarchy, "range not active");
        Assert.Equal(1f, range.Alpha);
        s.Hands.ClickOn("BetBig");
        s.Step(60);
        // The bet hides the caption of the range and shows the one for the side chosen; the other
        // side's caption stays off.
        Assert.False(c.betBig.GameObject.ActiveSelf);
        Assert.True(c.openBig!.GameObject.ActiveSelf);
        Assert.Equal(1f, c.openBig.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(c.openSmall!.GameObject.ActiveSelf);
    }
}
