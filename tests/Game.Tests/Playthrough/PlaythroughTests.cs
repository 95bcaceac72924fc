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
        play.StartANewGame();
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
            play.SolveTheShrineAndComeBack();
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
            play.WinTheElementBattle();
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
            play.SolveTheShrineByTouch();
            play.WinTheElementBattle();
        }
    }
}
