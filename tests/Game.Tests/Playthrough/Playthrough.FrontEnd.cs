using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Playthrough;

/// <summary>The steps around play: the start-up notice, the splash, the language choice, press-any-key and the death screen.</summary>
internal sealed partial class Playthrough
{
    /// <summary>
    /// The start-up notice stays at least 5 s, the splash plays out, then English is chosen on the language
    /// scene, which fades into the title.
    /// </summary>
    public void PassTheFrontEnd()
    {
        Assert.Equal("Startup", Scene);
        Host.StepSeconds(4.5f);
        Assert.Equal("Startup", Scene); // never before 5 s
        Assert.True(Host.StepUntil(() => Scene == "LanguageSelect", 900), $"Still in \"{Scene}\", the language choice never came.");
        Host.StepSeconds(1.1f); // its fade from black
        ChooseOnTheLanguageScene("English");
        Assert.Equal("en", GameManager.Instance.lanCode);
        Assert.True(Host.StepUntil(() => Scene == "4-StartScreen", 600), "The language choice never led to the title.");
    }

    // The language buttons sit one above the other; keys and pads step down to the one wanted.
    private void ChooseOnTheLanguageScene(string name)
    {
        if (_device == Device.Touch)
        {
            _hands.Choose(name);
            return;
        }
        var es = Engine.UI.EventSystem.Current!;
        for (int i = 0; i < 5 && es.CurrentSelectedGameObject?.Name != name; i++)
        {
            if (_device == Device.Pad) _hands.Tap(Engine.Input.PadButton.DpadDown);
            else _hands.Tap(Engine.Input.Key.DownArrow);
        }
        Assert.Equal(name, es.CurrentSelectedGameObject?.Name);
        _hands.Interact();
    }

    /// <summary>Press-any-key on the title: a key, a pad button or a touch starts the buttons' fade in.</summary>
    public void PressAnyKeyOnTheTitle()
    {
        var title = GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;
        Assert.True(Host.StepUntil(() => title.startScreenAnimationStatus == StartScreen.StartScreenBtn.AnyKey, 600), "Press-any-key never showed.");
        switch (_device)
        {
            case Device.KeyboardMouse: _hands.Tap(Engine.Input.Key.Space); break;
            case Device.Pad: _hands.Tap(Engine.Input.PadButton.South); break;
            default: _hands.Finger(new Vector2(Screen.Width / 2f, Screen.Height / 2f)); Host.StepFrames(3); _hands.Finger(null); break;
        }
        Assert.True(Host.StepUntil(() => title.startScreenAnimationStatus == StartScreen.StartScreenBtn.ButtonShown, 300), "The title's buttons never came.");
    }

    /// <summary>
    /// The title's Settings and Credits each open and close again with the device in hand: Backspace, Escape and
    /// the right click on the keyboard and mouse, the pad's cancel, the panels' own Close and Back by touch. Keys and
    /// pads then step back up to New game.
    /// </summary>
    public void OpenAndCloseTheTitlesPanels()
    {
        var title = GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;
        var closes = _device switch
        {
            Device.KeyboardMouse => new (string, Action)[]
            {
                ("Settings", () => _hands.Tap(Engine.Input.Key.Backspace)), ("Credits", () => _hands.Tap(Engine.Input.Key.Escape)),
                ("Settings", () => _hands.Tap(Press.Cancel)), ("Credits", () => _hands.Tap(Engine.Input.Key.Backspace)),
            },
            Device.Pad => [("Settings", () => _hands.Tap(Press.Cancel)), ("Credits", () => _hands.Tap(Press.Cancel))],
            _ => [("Settings", () => _hands.TapOn("Close")), ("Credits", () => _hands.TapOn("Back"))],
        };
        foreach (var (name, close) in closes)
        {
            var panel = name == "Settings" ? title.settingCanvas! : title.creditsCanvas!;
            OpenFromTheTitle(name);
            Assert.True(Host.StepUntil(() => panel.ActiveSelf, 30), $"{name} did not open.");
            close();
            Assert.False(panel.ActiveSelf, $"{name} did not close.");
            Assert.Equal(StartScreen.StartScreenBtn.ButtonShown, title.startScreenAnimationStatus); // only the panel went
        }
        if (_device != Device.Touch) StepOnTheTitleTo("NewGame");
    }

    private void OpenFromTheTitle(string name)
    {
        if (_device == Device.Touch) _hands.TapOn(name);
        else
        {
            StepOnTheTitleTo(name);
            _hands.Interact();
        }
    }

    // Up and down through the title's shown buttons, as they stand, until the one wanted is selected.
    private void StepOnTheTitleTo(string name)
    {
        var es = Engine.UI.EventSystem.Current!;
        var target = Hands.ButtonNamed(name)!;
        for (int i = 0; i < 10 && es.CurrentSelectedGameObject?.Name != name; i++)
        {
            var at = es.CurrentSelectedGameObject?.GetComponent<Engine.UI.Button>();
            _hands.Tap(at is not null && Hands.CentreOf(at).Y > Hands.CentreOf(target).Y ? Press.Up : Press.Down);
        }
        Assert.Equal(name, es.CurrentSelectedGameObject?.Name);
    }

    /// <summary>Walks left off the edge into the gap: the death screen shows with Restart selected, and Restart starts the level afresh.</summary>
    public void FallIntoTheGapAndRestart()
    {
        Assert.True(_hands.WalkUntil(-1, () => Hero.BehaviorState.IsDead, 2400), "The hero never fell to its death.");
        var dead = GUIManager.Instance!.DeadPanel!;
        Assert.True(Host.StepUntil(() => dead.ActiveInHierarchy, 60), "The death screen never showed.");
        _hands.Choose("Restart");
        ArriveIn(FirstLevel);
        Assert.False(Hero.BehaviorState.IsDead);
        Assert.Equal(GameObject.FindWithTag("InitCkpt")!.Transform.Position.X, Hero.Transform.Position.X, 3);
    }
}
