using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using GuessHighLowGame;
using TestSupport;

namespace Game.Tests.Puzzles.GuessHighLowGame;

/// <summary>The generated board hall loaded into play, one device connected, with the dice panel opened on demand.</summary>
internal sealed class DiceStall : HallFixture
{
    public DiceStall(Device device = Device.KeyboardMouse) : base("BoardHall", device) { }

    public static GuessHighLowGameController Panel => GameObject.FindObjectsByType<GuessHighLowGameController>(true)[0];

    public static GuessHighLowLocalise Captions => GameObject.FindObjectsByType<GuessHighLowLocalise>(true)[0];

    public static List<int> Spent => SaveManager.saveData.ghostMarketQuestTracker.usedChouMa;

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        Step(3);
    }

    /// <summary>Opens the panel with every chip given back, as the stall's bell does (a new game starts with all five spent).</summary>
    public void OpenWithChips()
    {
        Panel.Reset();
        Open();
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
