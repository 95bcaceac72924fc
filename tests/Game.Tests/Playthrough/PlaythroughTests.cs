namespace Game.Tests.Playthrough;

/// <summary>
/// The game from a first start to the newest feature, once per device family. Each later feature adds its
/// steps here, in the order a player meets them.
/// </summary>
public sealed class PlaythroughTests
{
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void A_player_plays_from_a_first_start_to_continue(Device device)
    {
        using var play = new Playthrough(device);
        play.PassTheFrontEnd();
        play.SignInForTheFirstTime();
        play.PressAnyKeyOnTheTitle();
        play.HearTheTitlesMusic();
        play.OpenAndCloseTheTitlesPanels();
        play.StartANewGame();
        play.HearTheVillageAndTheHerosFeet();
        play.PromptsShowTheGlyphsOfTheDeviceInHand();
        play.LearnSomethingAndPickAnItem();
        if (play.CanWalk)
        {
            play.VisitTheScriptDemoAndComeBack();
            play.OpenThePanelPutTheBagOverItAndCancelBoth();
            play.OpenAndCloseTheNotebook();
            play.ReadTheGreetingInTheTalkZone();
            play.WaitOutTheFrozenBubbles();
            play.TakeTheTaoistsTourOfLineCommands();
            play.SolveEveryPuzzle();
            play.GoInAndOutOfTheHouse();
            if (device is Device.KeyboardMouse) play.FollowThePointerThroughTheDoorInto(Playthrough.SecondLevel);
            else play.PassTheDoorInto(Playthrough.SecondLevel);
            play.OpenTheBoxByTheStart();
            play.TalkToTheVillager();
            play.ReadTheNotebookAtItsNewEntries();
            play.CraftDownTheHill();
            play.BurnTheLogWithTheShrinesFire();
            play.SteerAxiusMindInTheMemory();
            play.DrawAnIdeaFromThePeddler();
            play.ReplayTheEchoAndWalkBack();
            play.FollowTheQuestsOnTheHill();
            play.PassTheDoorInto(Playthrough.FirstLevel);
            play.PauseAndResume();
            play.FallIntoTheGapAndRestart();
            play.StartAgain();
            play.ContinueWhereItWasSaved(Playthrough.FirstLevel, soulCollect: 4, asked: true);
            play.VisitTheChaptersMemoryAndComeBack();
            play.WinTheElementBattle();
            play.VisitTheMirrorLakeAndComeBack();
            play.VisitTheFoxYardTwiceByTheGhostMarketRoad();
            play.WinTheBossFight();
        }
        else
        {
            play.OpenAndCloseTheNotebook();
            play.TapTheStoneAndUseIt();
            play.FollowThePointerThroughTheDoorInto(Playthrough.SecondLevel);
            play.TapTowardsTheVillagerAndTalk();
            play.SaveHere();
            play.StartAgain();
            play.ContinueWhereItWasSaved(Playthrough.SecondLevel, soulCollect: 4, asked: true);
            play.TapThroughAxiusMemory();
            play.ThawTheMemoryAndUseALeverAndTheAltarByTouch();
            play.SolveEveryPuzzle();
            play.VisitTheChaptersMemoryAndComeBack();
            play.WinTheElementBattle();
            play.VisitTheMirrorLakeAndComeBack();
            play.VisitTheFoxYardTwiceByTheGhostMarketRoad();
            play.WinTheBossFight();
            play.VisitTheYardsStairs();
            play.VisitTheActionDemo();
        }
    }

    /// <summary>Yaohai's cave: a death under a ground row in the second wave restarts that wave, which is then won.</summary>
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void A_death_in_the_boss_s_second_wave_resumes_that_wave(Device device)
    {
        using var play = new Playthrough(device);
        play.ReachTheSecondWave();
        play.LoseToAGroundRowAndResumeTheSecondWave();
        play.WinTheSecondWave();
    }

    /// <summary>The action demo's sound station by each device family, from the demo's start.</summary>
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void The_action_demos_stations_answer_each_device(Device device)
    {
        using var play = new Playthrough(device);
        play.VisitTheActionDemo();
    }

    /// <summary>The temple yard's stairs by each device family, from the house demo's start.</summary>
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void The_yards_stairs_are_walked_over_and_down(Device device)
    {
        using var play = new Playthrough(device);
        play.VisitTheYardsStairs();
    }

    /// <summary>Every free pick-up of the village, by keys (Enter while pointing), by the mouse alone, by a pad and by touch.</summary>
    [Theory]
    [InlineData(Device.KeyboardMouse, PointerWay.Keys)]
    [InlineData(Device.KeyboardMouse, PointerWay.Mouse)]
    [InlineData(Device.Pad, PointerWay.Keys)]
    [InlineData(Device.Touch, PointerWay.Mouse)]
    public void Every_pick_up_in_the_village_reaches_the_bag(Device device, PointerWay way)
    {
        using var play = new Playthrough(device);
        play.PickUpEverythingInTheVillage(way);
    }
}
