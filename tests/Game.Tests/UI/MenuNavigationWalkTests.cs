/*
 * Opens one menu per theory case in a fresh GuiHost, collects the elements under its root and taps
 * the d-pad from each of them through a scripted input source. Neighbour works out the expected
 * landing place from screen positions alone, without asking the interface's own navigation, and
 * the walk compares it with what the event system has selected afterwards. Open returns the root
 * to search. Mismatches are gathered, so a failure names them together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using TestSupport;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>
/// Every shipped menu walked on a pad with the d-pad's four directions from each of its elements: a step lands on
/// the element that stands next on screen in that direction, or stays when nothing of the menu stands there.
/// The notebook and the puzzle boards step by rules of their own (tabs, movable pieces) and are not walked here.
/// </summary>
public sealed class MenuNavigationWalkTests : IDisposable
{
    private readonly GuiHost _t = new();
    private readonly ScriptedInput _devices = new();

    public MenuNavigationWalkTests()
    {
        _t.Host.Input.Source = _devices;
        _devices.Pad();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Screen y grows downwards, so up is (0, -1). Each Dir has length 1 and lies along one axis,
    /// which lets Neighbour split an offset into parts ahead and aside without normalising.
    /// </summary>
    private static readonly (PadButton Button, Vector2 Dir)[] Directions =
        [(PadButton.DpadUp, new(0f, -1f)), (PadButton.DpadDown, new(0f, 1f)), (PadButton.DpadLeft, new(-1f, 0f)), (PadButton.DpadRight, new(1f, 0f))];

    /// <summary>
    /// Open matches these names as strings. "in-game alert" has no case of its own there and is
    /// served by the last default branch, so a name added here needs its own case or it will walk
    /// that alert.
    /// </summary>
    public static TheoryData<string> Menus => new()
    {
        "language", "title", "title chapter", "title settings", "title credits", "pause", "level settings", "death",
        "alert", "in-game alert", "level select", "login",
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void Each_step_lands_on_the_neighbour_on_screen_in_its_direction(string menu)
    {
        var root = Open(menu);
        _t.Step(3);
        // Read once, after the menu has had frames to appear; the same list supplies the starting
        // points and the possible targets.
        var elements = Reachable(root);
        // With an empty list the loops below would compare nothing and the test would pass.
        Assert.True(elements.Count > 0, $"The {menu} shows nothing to select.");
        var wrong = new List<string>();
        foreach (var from in elements)
            foreach (var (button, dir) in Directions)
            {
                // Up and down are still walked from such an element, and it stays a possible
                // target for steps from others.
                if (dir.X != 0f && ConsumesSideways(from)) continue; // a carousel or slider turns its value instead
                // The start is selected afresh for each button, so a wrong landing does not shift
                // the next check.
                SetUISelectOnEnable.SetSelectedObject(from.GameObject);
                _t.Step(2);
                Assert.Same(from.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
                var expected = Neighbour(from, dir, elements) ?? from;
                Tap(button);
                var landed = EventSystem.Current!.CurrentSelectedGameObject;
                if (landed != expected.GameObject)
                    wrong.Add($"{from.GameObject.Name} {button}: {landed?.Name ?? "nothing"}, not {expected.GameObject.Name}");
            }
        Assert.True(wrong.Count == 0, $"In the {menu}:\n" + string.Join("\n", wrong));
    }

    /// <summary>
    /// The start-screen menus, the language screen and the level select load their own scenes and
    /// return early; the rest share the GuiFixture scene loaded after the first switch.
    /// </summary>
    private GameObject Open(string menu)
    {
        switch (menu)
        {
            case "language":
                _t.Load("LanguageSelect");
                _t.StepSeconds(1.1f);
                return GameObject.Find("LanguageCanvas")!;
            case "title" or "title chapter" or "title settings" or "title credits":
                _t.Load("4-StartScreen");
                _t.StepSeconds(1.2f);
                _t.PressAnyKey(pad: true);
                var title = GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;
                switch (menu)
                {
                    case "title chapter":
                        title.SwitchDLCButton();
                        // The chapter switch gets its 3.2 seconds here, while settings and credits
                        // have just the three frames the test steps after Open.
                        _t.StepSeconds(3.2f);
                        return title.DLCGroup!.GameObject;
                    case "title settings":
                        title.OpenSettings();
                        return title.settingCanvas!;
                    case "title credits":
                        title.OpenCredits();
                        return title.creditsCanvas!;
                    default:
                        return title.baseGroup!.GameObject;
                }
            case "level select":
                // Set before the scene loads, so that whatever reads the flag during start-up
                // finds the game finished.
                SaveManager.saveData.fin = true;
                _t.Load("三生石");
                _t.StepSeconds(0.5f);
                var panel = GameObject.Find("LevelSelectCanvas")!.Transform.Find("Panel")!.GameObject;
                panel.SetActive(true);
                return panel;
        }
        var gui = _t.Load("GuiFixture");
        _t.Step(2);
        switch (menu)
        {
            case "pause":
                _t.Gm.Pause();
                return gui.PauseScreen!;
            case "level settings":
                _t.Gm.Pause();
                _t.Step(3);
                gui.SetSettings(true);
                return gui.SettingScreen!;
            case "death":
                gui.OpenDeadPanel();
                _t.StepSeconds(0.5f);
                return gui.DeadPanel!;
            case "alert":
                gui.ShowAlert("?");
                _t.StepSeconds(0.5f);
                return gui.alertPanel!;
            case "login":
                gui.ShowPindraLogin();
                _t.StepSeconds(0.5f);
                return gui.PindraLogin!;
            default:
                gui.ShowInGameAlert("?");
                _t.StepSeconds(0.5f);
                return gui.inGameAlertPanel!;
        }
    }

    /// <summary>
    /// Three frames down and three frames up: the release has to be seen too, or the next tap of
    /// the same button would not be a new press.
    /// </summary>
    private void Tap(PadButton button)
    {
        _devices.Button(button, true);
        _t.Step(3);
        _devices.Button(button, false);
        _t.Step(3);
    }

    // What a pad player can reach in the menu: shown, interactable, navigable.
    private static List<Selectable> Reachable(GameObject root)
        => root.GetComponentsInChildren<Selectable>()
            .Where(s => s.GameObject.ActiveInHierarchy && s.IsInteractable() && s.Navigation.Mode != NavigationMode.None)
            .ToList();

    private static bool ConsumesSideways(Selectable s) => s is GameUI.OptionCarousel or Slider;

    /// <summary>
    /// The element a player sees next from <paramref name="from"/> in <paramref name="dir"/> (screen pixels, y
    /// down): among those whose centre lies ahead within 45 degrees of the direction, the nearest; none when
    /// nothing lies there.
    /// </summary>
    private static Selectable? Neighbour(Selectable from, Vector2 dir, List<Selectable> all)
    {
        var at = Centre(from);
        Selectable? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in all)
        {
            if (s == from) continue;
            var offset = Centre(s) - at;
            // Ahead is the distance along dir, aside the distance across it. For dir (0, 1) an
            // offset of (30, 40) gives ahead 40 and aside 30, so it counts; (50, 40) gives aside
            // 50 and is passed over.
            float ahead = Vector2.Dot(offset, dir), aside = MathF.Abs(offset.X * dir.Y - offset.Y * dir.X);
            // Exactly 45 degrees still counts. The one-pixel margin keeps elements of the same
            // row, a fraction of a pixel apart, from counting as above or below each other.
            if (ahead <= 1f || aside > ahead) continue;
            float distance = offset.Length();
            // The distance is the straight line, so (30, 40) counts as 50 and loses to (0, 45). On
            // a tie the element earlier in the list stays.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = s;
            }
        }
        return best;
    }

    private static Vector2 Centre(Selectable s) => Playthrough.Hands.CentreOf(s.GetComponent<RectTransform>()!);
}
