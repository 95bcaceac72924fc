/*
 * Loads the demo levels by name on a real content host and checks two things about them. The first
 * test runs a level for 3 s and expects it to be in play with no log entry above the plain level
 * except ones about audio. The second opens one puzzle's panel and asks for the hint talk, which
 * must be that puzzle's own conversation. Both are driven by their data rows, so a new level or
 * puzzle is covered by adding a row.
 */
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

public sealed class DemoLevelTests
{
    [Theory]
    [InlineData("ShrineDemo")]
    [InlineData("SceneDemo")]
    [InlineData("WheelRoom")]
    [InlineData("EffectsDemo")]
    [InlineData("ShrineHall")]
    [InlineData("StringShrine")]
    [InlineData("PillarCourt")]
    [InlineData("StoneShrine")]
    [InlineData("RewindShrine")]
    [InlineData("ActionDemo")]
    [InlineData("BoardHall")]
    [InlineData("CountingHall")]
    [InlineData("WaterHall")]
    [InlineData("SymbolHall")]
    [InlineData("TeaHouse")]
    [InlineData("MaskHall")]
    [InlineData("SquareHall")]
    [InlineData("CellarHall")]
    [InlineData("WellYard")]
    [InlineData("WorkshopHall")]
    [InlineData("PassageHall")]
    [InlineData("SealGate")]
    [InlineData("LoomHall")]
    [InlineData("LoopingMaze")]
    [InlineData("AnimalStoneMaze")]
    [InlineData("LanternHall")]
    [InlineData("UtilityDemo")]
    [InlineData("黄泉")]
    public void A_demo_level_loads_into_play_with_every_name_in_its_data_known(string scene)
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        Assert.True(c.Host.Scenes.LoadScene(scene));
        c.Host.StepSeconds(3f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        // No audio device is the only complaint a headless host may have.
        Assert.Empty(c.Logs.FindAll(m => m.Level is not Engine.Diagnostics.LogLevel.Log && !m.Text.Contains("audio", StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// Each row pairs a scene with a puzzleID found in it. Some scenes hold several puzzles, so the
    /// id and not the scene decides which panel is opened.
    /// </summary>
    [Theory]
    [InlineData("ShrineDemo", "SealSwap")]
    [InlineData("BoardHall", "DiceGamble")]
    [InlineData("CountingHall", "Abacus")]
    [InlineData("WaterHall", "PourWater")]
    [InlineData("WaterHall", "WellLock")]
    [InlineData("SymbolHall", "FourSymbols")]
    [InlineData("TeaHouse", "ButterflyBox")]
    [InlineData("TeaHouse", "StoneGame")]
    [InlineData("TeaHouse", "NoticeBoard")]
    [InlineData("MaskHall", "OneLine")]
    [InlineData("MaskHall", "OperaMask")]
    [InlineData("SquareHall", "MagicSquare")]
    [InlineData("SquareHall", "Embroidery")]
    [InlineData("CellarHall", "DrawerCabinet")]
    [InlineData("WellYard", "TalismanWell")]
    [InlineData("WellYard", "AltarLamps")]
    [InlineData("WellYard", "StoneWell")]
    [InlineData("WorkshopHall", "Steelyard")]
    [InlineData("SealGate", "SealLine1")]
    [InlineData("SealGate", "SealLine2")]
    [InlineData("SealGate", "RotatorGate")]
    [InlineData("LoomHall", "Loom")]
    [InlineData("LoomHall", "Incense")]
    public void The_hint_talk_over_an_open_panel_is_the_puzzles_own(string scene, string puzzle)
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        Assert.True(c.Host.Scenes.LoadScene(scene));
        c.Host.StepSeconds(3f);
        // The argument true includes inactive objects, since a panel may be closed until it is
        // used. First throws when no puzzle has the id, so a wrong row fails here.
        var board = Engine.Core.GameObject.FindObjectsByType<PuzzleBase>(true).First(p => p.puzzleID == puzzle);
        board.GameObject.SetActive(true);
        // The panel gets two frames to start up before the hint is asked for, as the hint depends
        // on which panel is open.
        c.Host.StepFrames(2);
        GUIManager.Instance!.MingXinTalk();
        Assert.True(Engine.Dialogue.DialogueSystem.Current.IsConversationActive);
        // The title is built from the id: for "Abacus" it must be "引导/minigame/Abacus提示". A
        // general hint would also start a conversation, so the check above is not enough.
        Assert.Equal($"引导/minigame/{puzzle}提示", Engine.Dialogue.DialogueSystem.Current.LastConversationTitle);
    }
}
