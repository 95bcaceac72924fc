/*
 * Checks that a scene's UI input module obeys the game's input map and keeps the confirm/cancel
 * swap when another scene loads. The constructor writes the same small menu into two scene files,
 * plugs scripted devices into the host and adds the managers. A test then calls Open, which loads
 * a scene and hooks up its listeners, and Tap, which presses and releases over two frames. Submits
 * and cancels land in the one list _heard, so their order is kept across scenes.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using TestSupport;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>The scenes' UI input modules read the game's own "UI" map and keep the confirm/cancel swap from scene to scene.</summary>
public sealed class UIModuleTests : IDisposable
{
    // Each scene has an event system with its module and one selected button that logs its submits and cancels.
    private const string MenuScene = """
        {"objects": [
          {"id": 1, "name": "EventSystem", "components": [{"type": "EventSystem"}, {"type": "UIInputModule"}]},
          {"id": 2, "name": "Menu", "components": [{"type": "Button"}]}
        ]}
        """;

    private readonly ScriptedInput _devices = new();
    private readonly GameHost _g;
    private readonly InputManager _input;
    private readonly List<string> _heard = [];

    public UIModuleTests()
    {
        _g = new GameHost(content =>
        {
            // Both scenes get the same menu, so a difference after the second load can't come from
            // the scene's content.
            File.WriteAllText(Path.Combine(content, "Scenes", GameHost.LevelScene + ".scene.json"), MenuScene);
            File.WriteAllText(Path.Combine(content, "Scenes", "三生石.scene.json"), MenuScene);
        });
        _g.Host.Input.Source = _devices;
        _devices.Pad();
        // Open loads a scene after this set-up, so the game manager has to be marked to survive
        // the load.
        EngineObject.DontDestroyOnLoad(GameHost.Add<GameManager>().GameObject);
        _input = GameHost.Add<InputManager>();
    }

    [Fact]
    public void The_module_navigates_with_WASD_and_cancels_with_backspace_and_the_right_button_as_the_map_says()
    {
        Open(GameHost.LevelScene);
        var module = EventSystem.Current!.CurrentInputModule!;
        Assert.Equal("LSDPadNavigate", module.Move!.Name);
        var moves = new List<MoveDirection>();
        EventSystem.Current.CurrentSelectedGameObject!.AddComponent<MoveLog>().Moves = moves;

        Tap(() => _devices.Key(Key.W, true), () => _devices.Key(Key.W, false));
        Tap(() => _devices.Key(Key.Backspace, true), () => _devices.Key(Key.Backspace, false));
        Tap(() => _devices.Key(Key.Escape, true), () => _devices.Key(Key.Escape, false));
        Tap(() => _devices.Next.MouseButtons[1] = true, () => _devices.Next.MouseButtons[1] = false);

        // Four taps are made, but the lists hold one move and two cancels. Backspace and the right
        // mouse button cancel, and Escape adds nothing.
        Assert.Equal([MoveDirection.Up], moves);
        Assert.Equal(["cancel", "cancel"], _heard);
    }

    [Fact]
    public void The_swap_made_once_holds_in_the_next_scene_from_its_first_frame()
    {
        // The swap is made before a menu scene is open and isn't repeated, so each module that
        // loads later has to pick it up by itself.
        _input.SetControllerInvertSumbitCancel(true);
        Open(GameHost.LevelScene);
        Tap(() => _devices.Button(PadButton.South, true), () => _devices.Button(PadButton.South, false));
        Assert.Equal(["submit"], _heard);

        Open("三生石");
        // Pressed before the new scene has run a frame. A module that took over the swap one frame
        // late would not hear this press as a submit.
        _devices.Button(PadButton.South, true);
        _g.Step();
        _devices.Button(PadButton.South, false);
        Tap(() => _devices.Button(PadButton.East, true), () => _devices.Button(PadButton.East, false));
        Assert.Equal(["submit", "submit", "cancel"], _heard);
    }

    /// <summary>
    /// The menu is a new object after each load, so the listeners are attached again. It is also
    /// selected, because submit and cancel go to the selected object.
    /// </summary>
    private void Open(string scene)
    {
        _g.LoadScene(scene);
        var menu = GameObject.Find("Menu")!;
        menu.GetComponent<Button>()!.OnClick.AddListener(() => _heard.Add("submit"));
        menu.AddComponent<CancelLog>().Heard = _heard;
        EventSystem.Current!.SetSelectedGameObject(menu);
    }

    /// <summary>
    /// The press and the release each get a frame of their own. Without the step between them the
    /// devices would be back at rest before the press was read.
    /// </summary>
    private void Tap(Action down, Action up)
    {
        down();
        _g.Step();
        up();
        _g.Step();
    }

    /// <summary>
    /// Its own list is only a starting value: Open swaps in the shared _heard, so cancels line up
    /// with submits.
    /// </summary>
    private sealed class CancelLog : Behaviour, ICancelHandler
    {
        public List<string> Heard = [];

        public void OnCancel(BaseEventData eventData) => Heard.Add("cancel");
    }

    private sealed class MoveLog : Behaviour, IMoveHandler
    {
        public List<MoveDirection> Moves = [];

        public void OnMove(AxisEventData eventData) => Moves.Add(eventData.MoveDir);
    }

    public void Dispose() => _g.Dispose();
}
