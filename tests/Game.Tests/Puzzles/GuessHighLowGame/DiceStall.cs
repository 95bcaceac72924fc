using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using GuessHighLowGame;
using TestSupport;

namespace Game.Tests.Puzzles.GuessHighLowGame;

/// <summary>The generated board hall loaded into play, one device connected, with the dice panel opened on demand.</summary>
internal sealed class DiceStall : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly ContentHost C;
    public readonly Playthrough.Hands Hands;

    public DiceStall(Device device = Device.KeyboardMouse)
    {
        C = new ContentHost(Game.GameTypes.Register, devices: Input);
        Hands = new Playthrough.Hands(device, Input, () => C.Host);
        Hands.Connect();
        Assert.True(C.Host.Scenes.LoadScene("BoardHall"));
        C.Host.StepSeconds(3f);
    }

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

    public void Dispose() => C.Dispose();
}
