using System.Numerics;
using Engine.Input;
using Engine.Core;
using Engine.Dialogue;
using Engine.Platform;
using Game.Tests.Support;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>
/// The shipped game played headless from a first start, one step a method, through the scripted devices only:
/// each step does what a player does with the device in hand and checks what the player would see.
/// </summary>
internal sealed partial class Playthrough : IDisposable
{
    public const string FirstLevel = "8-交界";
    public const string SecondLevel = "13-当前0-调查阿绣";
    public const string ScriptDemo = "ScriptDemo";
    public const string Variable = "SoulCollect";
    public const string AskedVariable = "asked_axiu";
    public const int Item = 1;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
    private readonly Device _device;
    private ContentHost _host;
    private Hands _hands;

    public Playthrough(Device device)
    {
        _device = device;
        (_host, _hands) = Launch();
    }

    private EngineHost Host => _host.Host;

    private static CharacterBehavior Hero => GameManager.Instance.Player!;

    private string Scene => Host.Scenes.ActiveScene.Name;

    /// <summary>Whether this device can walk the hero in the game as it stands.</summary>
    public bool CanWalk => _hands.CanWalk;

    // The program's start: a new host over the same data folder, the first scene of the build list, the device connected.
    private (ContentHost, Hands) Launch()
    {
        var input = new ScriptedInput();
        var host = new ContentHost(Game.GameTypes.Register, _data, input);
        var hands = new Hands(_device, input, () => host.Host);
        hands.Connect();
        GameSDKManager.Sdk = new Engine.Store.StoreStandIn { Synchronous = true }; // answers on the host's frames
        Assert.True(host.Host.Scenes.LoadScene(0));
        host.Host.StepFrames(2);
        return (host, hands);
    }

    /// <summary>The store login canvas of a first start: the user agreement is accepted, then Sign in.</summary>
    public void SignInForTheFirstTime()
    {
        Assert.True(Host.StepUntil(GUIManager.InLoginActive, 600), "The login canvas never showed.");
        _hands.Choose("Accept");
        Assert.Equal(1, PlayerPrefs.GetInt("EULA_Accepted"));
        SignIn();
    }

    /// <summary>Sign in on the login canvas; play then opens on the title.</summary>
    public void SignIn()
    {
        // The store answers the game's start after a moment; a Sign in before that is refused and must be pressed again.
        Assert.True(Host.StepUntil(() => GUIManager.InLoginActive() && GameSDKManager.hasInit, 600), "The login canvas never showed.");
        _hands.Choose("Login");
        Assert.True(Host.StepUntil(() => !GUIManager.InLoginActive(), 600), "Sign in did not pass the login canvas.");
    }

    /// <summary>New game on the title: through the loading screen into the first level, ready to play.</summary>
    public void StartANewGame()
    {
        Assert.Equal("4-StartScreen", Scene);
        _hands.Choose("NewGame");
        ArriveIn(FirstLevel);
    }

    /// <summary>
    /// Walks left to the door before the drop and stands in it: the level-script demo, whose stage script counts
    /// and waits for the girl's walk, then back through its door to a fresh start of the first level.
    /// </summary>
    public void VisitTheScriptDemoAndComeBack()
    {
        float door = GameObject.Find("ScriptDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= door + 0.2f), "The hero never reached the script door.");
        ArriveIn(ScriptDemo);
        Assert.True(Host.StepUntil(() => OrvenaiLevelScript.stringVarDict.ContainsKey("stage") && OrvenaiLevelScript.stringVarDict["stage"] == "done", 1200),
            "The demo's stage script never finished.");
        VisitTheMemoryDemoAndComeBack();
        SkipTheLanternCutScene();
        VisitTheActionDemoAndComeBack();
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen"), "The hero never reached the demo's door.");
        ArriveIn(FirstLevel);
    }

    /// <summary>What a conversation would leave behind: a dialogue variable set and an item in the bag.</summary>
    public void LearnSomethingAndPickAnItem()
    {
        Assert.True(DialogueSystem.Current.Variables.Set(Variable, 3));
        Assert.True(ItemManager.Instance!.AddItembyID(Item));
    }

    /// <summary>The level's own save at a checkpoint, for a device that cannot walk to the next level's start save.</summary>
    public void SaveHere()
    {
        SaveManager.Instance!.Save();
        Host.StepFrames(2);
    }

    /// <summary>Walks right through the door: the loading screen, then <paramref name="next"/>, which saves at its start.</summary>
    public void PassTheDoorInto(string next)
    {
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen"), "The hero never reached the door.");
        ArriveIn(next);
        Assert.Equal(next, SaveManager.GetSceneName());
    }

    /// <summary>
    /// Walks right into the villager's talk zone, which starts the conversation and holds the hero; confirm answers
    /// each line and takes the selected first choice ("Where did she go?", whose script raises the variable), then
    /// "I will look for her." ends it.
    /// </summary>
    public void TalkToTheVillager()
    {
        var ds = DialogueSystem.Current;
        ReadTheGreetingInTheTalkZone();
        Assert.True(ds.IsConversationActive, "The greeting's end did not start the villager's talk.");
        Assert.Equal(State.InDialogue, GameManager.Instance.GameState);
        for (int i = 0; i < 30 && ds.IsConversationActive; i++) AdvanceTheConversation();
        Assert.False(ds.IsConversationActive, "Confirm never brought the talk to its end.");
        Assert.True(ds.Variables.GetBool(AskedVariable));
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120), "The talk did not hand the hero back.");
    }

    /// <summary>Pause and resume with the pause button: time stops and runs again.</summary>
    public void PauseAndResume()
    {
        _hands.Pause();
        Assert.True(GameManager.Instance.Paused);
        Assert.Equal(0f, Engine.Timing.GameTime.TimeScale);
        HearTheSelectionMove();
        _hands.Pause();
        Assert.False(GameManager.Instance.Paused);
        Assert.Equal(1f, Engine.Timing.GameTime.TimeScale);
    }

    /// <summary>Quits and starts the program again on the same data folder, then signs in.</summary>
    public void StartAgain()
    {
        Host.Quit();
        _host.Dispose();
        (_host, _hands) = Launch();
        PassTheFrontEnd();
        SignIn();
        PressAnyKeyOnTheTitle();
    }

    /// <summary>Continue on the title: the saved level, its start checkpoint, the bag and the dialogue variables are back.</summary>
    public void ContinueWhereItWasSaved(string scene, int soulCollect, bool asked)
    {
        _hands.Choose("Continue", downs: 1);
        ArriveIn(scene);
        Assert.Equal(GameObject.FindWithTag("InitCkpt")!.Transform.Position.X, Hero.Transform.Position.X, 3);
        Assert.Equal(soulCollect, DialogueSystem.Current.Variables.GetInt(Variable));
        Assert.Equal(asked, DialogueSystem.Current.Variables.GetBool(AskedVariable));
        Assert.True(ItemManager.Instance!.HasItem(Item), "The bag lost its item.");
    }

    // A level loaded directly (touch does not walk the first level's hill yet), in play, with the device's first
    // press made: that press tells the game which device is in use.
    private void LoadStraightInto(string scene)
    {
        Assert.True(Host.Scenes.LoadScene(scene));
        Host.StepFrames(2);
        ArriveIn(scene);
        if (_device == Device.KeyboardMouse)
        {
            _hands.Point(new Vector2(20f, 20f), false, true);
            Host.StepFrames(2);
            _hands.Point(new Vector2(20f, 20f), false, false);
        }
        else if (_device == Device.Pad) _hands.Tap(PadButton.DpadUp);
        Host.StepFrames(2);
    }

    private void ArriveIn(string scene)
    {
        Assert.True(Host.StepUntil(() => Scene == scene, 1200), $"Still in \"{Scene}\", never reached \"{scene}\".");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 600), $"\"{scene}\" never handed over to play.");
    }

    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
