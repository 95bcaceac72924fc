/*
 * Checks how button prompts, the pointer HUD, a fading canvas group and a gliding scroll view
 * respond to the input family, the game state and passing frames. xUnit makes a new instance for
 * each test case, so each case has its own InputWorld and event list, and Dispose tears the world
 * down. The prompt tests build a listener with Prompt, change the family through Families.Use,
 * then compare the icon name from Shown and the family events in _events. The other tests build
 * their own small object trees and step the world by frames.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using Mode = Tarnwick.BrenholtEngine.ButtonHintListener.键鼠模式;

namespace Game.Tests.Input;

/// <summary>Prompt icons per device family, mode and the confirm/cancel swap; the default listener and the pointer HUD rule.</summary>
public sealed class PromptTests : IDisposable
{
    private readonly InputWorld _w = new();
    /// <summary>
    /// Family events in the order they were raised, written by the handlers that Prompt attaches.
    /// An entry names the family but not the prompt, so two prompts raising XB read as two equal
    /// entries.
    /// </summary>
    private readonly List<string> _events = [];

    public void Dispose() => _w.Dispose();

    private static Sprite Icon(string name) => new(Texture.Solid(2, 2, Engine.Maths.Color.White), name: name);

    // Rows A and B with one named icon per family ("A-KB", "B-SW", ...).
    public static ButtonHintDatabase Database()
    {
        var db = new ButtonHintDatabase();
        // The icon name carries both the row and the family column, so a lookup that picks the
        // wrong one of either shows in the compared name.
        foreach (var b in new[] { SwitchGamePadButton.A, SwitchGamePadButton.B })
            db.ButtonHintDataList.Add(new ButtonHintDatabase.ButtonHintData
            {
                button = b,
                KBSprite = Icon(b + "-KB"),
                PSSprite = Icon(b + "-PS"),
                XBSprite = Icon(b + "-XB"),
                SWSprite = Icon(b + "-SW"),
            });
        return db;
    }

    /// <summary>
    /// Builds a listener with its database, mode and handlers in place, then runs one frame so that
    /// its start-up is over. That frame may already change the icon or raise an event, so the list
    /// is emptied before the prompt is handed to the test.
    /// </summary>
    private ButtonHintListener Prompt(Mode mode, SwitchGamePadButton button = SwitchGamePadButton.A)
    {
        var go = new GameObject("prompt");
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.Sprite = Icon("before");
        var layout = go.AddComponent<LayoutElement>();
        var p = go.AddComponent<ButtonHintListener>();
        p.layoutElement = layout;
        p.button = button;
        p.SpriteDB = Database();
        p.键鼠 = mode;
        p.KBEvent.AddListener(() => _events.Add("KB"));
        p.PSEvent.AddListener(() => _events.Add("PS"));
        p.XBEvent.AddListener(() => _events.Add("XB"));
        p.SWEvent.AddListener(() => _events.Add("SW"));
        _w.Step();
        _events.Clear();
        return p;
    }

    /// <summary>
    /// Null when the image has no sprite, so a lost icon fails the comparison instead of throwing.
    /// </summary>
    private static string? Shown(ButtonHintListener p) => p.GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// The swap turns pad icons but not the keyboard's: with it on, an A prompt shows "B-SW" for
    /// Switch yet stays "A-KB" for keyboard. "before" with an empty event name means that the
    /// listener left the icon alone. Visibility is separate from both: in the Switch row with 键鼠打开
    /// the icon and event still change although the object is hidden.
    /// </summary>
    [Theory]
    [InlineData(输入类型.键鼠, Mode.响应键鼠, true, "A-KB", "KB", true)]
    [InlineData(输入类型.触摸, Mode.响应键鼠, false, "transparent", "KB", true)]
    [InlineData(输入类型.Switch手柄, Mode.响应键鼠, true, "B-SW", "SW", true)]
    [InlineData(输入类型.PlayStation手柄, Mode.忽略键鼠, false, "A-PS", "PS", true)]
    [InlineData(输入类型.Xbox手柄, Mode.忽略键鼠, true, "B-XB", "XB", true)]
    [InlineData(输入类型.键鼠, Mode.忽略键鼠, true, "before", "", true)]
    [InlineData(输入类型.PlayStation手柄, Mode.键鼠关闭, false, "A-PS", "PS", true)]
    [InlineData(输入类型.键鼠, Mode.键鼠关闭, false, "before", "", false)]
    [InlineData(输入类型.触摸, Mode.键鼠关闭, false, "before", "", false)]
    [InlineData(输入类型.Switch手柄, Mode.键鼠打开, false, "A-SW", "SW", false)]
    [InlineData(输入类型.键鼠, Mode.键鼠打开, false, "before", "", true)]
    public void A_prompt_turns_to_the_family_in_use(输入类型 family, Mode mode, bool swapped, string icon, string fired, bool shown)
    {
        var p = Prompt(mode);
        // Another pad first, so the family below is a change the input manager announces.
        Families.Use(_w, family == 输入类型.Xbox手柄 ? 输入类型.PlayStation手柄 : 输入类型.Xbox手柄);
        // The swap comes before the icon and the event list are reset, so whatever it redraws or
        // raises itself is wiped out and the asserts see the effect of the last family change
        // alone.
        _w.Input.SetControllerInvertSumbitCancel(swapped);
        p.GetComponent<Image>()!.Sprite = Icon("before");
        _events.Clear();
        Families.Use(_w, family);
        Assert.Equal(family, _w.Input.目前输入类型);
        // "transparent" in the row is a marker. The real name is read from the loader's shared
        // sprite, so the test doesn't depend on what that sprite is called.
        Assert.Equal(icon == "transparent" ? ItemSpritesLoader.transparent?.Name : icon, Shown(p));
        // Compares the whole list, so a second event for the same change fails as much as a wrong
        // one.
        Assert.Equal(fired.Length == 0 ? [] : [fired], _events);
        Assert.Equal(shown, p.GameObject.ActiveSelf);
        Assert.Equal(family == 输入类型.触摸 && mode == Mode.响应键鼠, p.layoutElement!.IgnoreLayout);
    }

    [Fact]
    public void Touch_takes_the_icon_out_of_its_layout_and_keyboard_puts_it_back_also_while_disabled()
    {
        var p = Prompt(Mode.响应键鼠);
        Families.Use(_w, 输入类型.触摸);
        Assert.True(p.layoutElement!.IgnoreLayout);
        // The family changes next while the object is inactive, so the listener has to hear of it
        // without being enabled. If it stopped listening on disable, the layout would still be
        // ignored and the icon would still be the touch one.
        p.GameObject.SetActive(false);
        Families.Use(_w, 输入类型.键鼠);
        Assert.False(p.layoutElement.IgnoreLayout);
        Assert.Equal("A-KB", Shown(p));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_default_listener_shows_xbox_icons_for_keyboard_even_with_the_swap_on(bool swapped)
    {
        Families.Use(_w, 输入类型.键鼠);
        _w.Input.SetControllerInvertSumbitCancel(swapped);
        // Both prompts ignore the keyboard, which is the family in use, so the Xbox icons asserted
        // below have to come from the default listener.
        var a = Prompt(Mode.忽略键鼠);
        var b = Prompt(Mode.忽略键鼠, SwitchGamePadButton.B);
        var d = new GameObject("defaults").AddComponent<ButtonHintListenerDefault>();
        // Building the second prompt emptied _events, so the two XB entries expected below were
        // raised after both prompts existed, one for each listed button.
        d.buttons = [a, b];
        _w.Step();
        // The swap has no say here: A stays "A-XB" in both rows, while an Xbox pad with the swap
        // on gives an A prompt "B-XB".
        Assert.Equal("A-XB", Shown(a));
        Assert.Equal("B-XB", Shown(b));
        Assert.Equal(["XB", "XB"], _events);
    }

    [Fact]
    public void A_repeated_button_logs_once_and_keeps_the_rows_before_it_and_a_missing_row_is_transparent()
    {
        var db = Database();
        // The list now runs A, B, A, X. The first A row still answers, and X, which stands after
        // the repeat, counts as missing although it has a keyboard icon of its own.
        db.ButtonHintDataList.Add(new ButtonHintDatabase.ButtonHintData { button = SwitchGamePadButton.A, KBSprite = Icon("again") });
        db.ButtonHintDataList.Add(new ButtonHintDatabase.ButtonHintData { button = SwitchGamePadButton.X, KBSprite = Icon("X-KB") });
        Assert.Equal("A-KB", db.Get(SwitchGamePadButton.A, 输入类型.键鼠)!.Name);
        Assert.Equal("B-KB", db.Get(SwitchGamePadButton.B, 输入类型.键鼠)!.Name);
        Assert.Same(ItemSpritesLoader.transparent, db.Get(SwitchGamePadButton.X, 输入类型.键鼠));
        // The row exists but the family None has no icon, which ends in the same transparent
        // sprite as a missing row.
        Assert.Same(ItemSpritesLoader.transparent, db.Get(SwitchGamePadButton.A, 输入类型.None));
        // Four lookups have run by now, so the single entry shows that the repeat isn't reported
        // again on each Get.
        Assert.Single(_w.World.T.Logs, l => l.Text.Contains("twice", StringComparison.Ordinal));
    }

    /// <summary>
    /// None leaves the current puzzle unset. The others create one: Denies forbids the item canvas,
    /// and AllowsMouseOnly allows it but for the mouse alone.
    /// </summary>
    public enum Puzzle { None, Allows, AllowsMouseOnly, Denies }

    /// <summary>
    /// In most rows the HUD starts in the opposite state, so the change has to act. Paused and
    /// InLoading start as they end: a shown HUD stays shown and a hidden one stays hidden.
    /// </summary>
    [Theory]
    [InlineData(输入类型.Xbox手柄, GameManager.GameStateEnum.InGamePlay, Puzzle.None, true, false)]
    [InlineData(输入类型.键鼠, GameManager.GameStateEnum.InGamePlay, Puzzle.None, false, true)]
    [InlineData(输入类型.触摸, GameManager.GameStateEnum.InDialogue, Puzzle.None, true, false)]
    [InlineData(输入类型.触摸, GameManager.GameStateEnum.Paused, Puzzle.None, true, true)]
    [InlineData(输入类型.键鼠, GameManager.GameStateEnum.InLoading, Puzzle.None, false, false)]
    [InlineData(输入类型.键鼠, GameManager.GameStateEnum.InPuzzle, Puzzle.None, false, true)]
    [InlineData(输入类型.触摸, GameManager.GameStateEnum.InPuzzle, Puzzle.AllowsMouseOnly, true, false)]
    [InlineData(输入类型.键鼠, GameManager.GameStateEnum.InPuzzle, Puzzle.AllowsMouseOnly, false, true)]
    [InlineData(输入类型.键鼠, GameManager.GameStateEnum.InPuzzle, Puzzle.Allows, false, true)]
    [InlineData(输入类型.键鼠, GameManager.GameStateEnum.InPuzzle, Puzzle.Denies, true, false)]
    public void The_pointer_hud_shows_only_for_pointing_in_the_states_that_allow_it(输入类型 family, GameManager.GameStateEnum state, Puzzle puzzle, bool before, bool after)
    {
        var hud = new GameObject("PointerHud");
        hud.AddComponent<MouseUIControl>();
        _w.Step();
        Families.Use(_w, family);
        if (puzzle != Puzzle.None)
        {
            var p = new GameObject("puzzle").AddComponent<PuzzleBase>();
            p.AllowItemCanvas = puzzle != Puzzle.Denies;
            p.OnlyMouseCanvas = puzzle == Puzzle.AllowsMouseOnly;
            _w.Gm.CurrentPuzzleBase = p;
        }
        // Set by hand after the family and the puzzle, which could have shown or hidden the HUD
        // themselves. The assert follows the state change without a step, so the HUD has to react
        // during the assignment.
        hud.SetActive(before);
        _w.Gm.GameState = state;
        Assert.Equal(after, hud.ActiveSelf);
    }

    [Fact]
    public void A_fade_in_cut_short_fades_out_from_full_and_runs_while_paused()
    {
        var parent = new GameObject("panel");
        var outer = parent.AddComponent<CanvasGroup>();
        var go = new GameObject("element");
        go.Transform.SetParent(parent.Transform, false);
        var group = go.AddComponent<CanvasGroup>();
        // Inactive while the component is added, so its group and flag are set before it is first
        // enabled.
        go.SetActive(false);
        var fade = go.AddComponent<TransparentOnDisableGroup>();
        fade.canvasGroup = group;
        fade.canvasGroupInteractable = true;
        go.SetActive(true);
        // The fade has to advance although game time stands still, so it can't depend on scaled
        // time.
        _w.Gm.GameTimePause();
        _w.Step(6);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        // The parent's group is switched off, not the element's own, so the fade has to notice a
        // change further up the hierarchy.
        outer.Interactable = false;
        _w.Step();
        // The fade in had reached at most 0.7. One frame later the alpha is above 0.85, which fits
        // a fade out that starts from 1 and not from the value reached.
        Assert.True(group.Alpha > 0.85f, $"The fade out began at {group.Alpha}, not from full.");
        _w.Step(20);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_glide_on_a_clamped_view_stays_inside_it_even_for_a_target_outside_the_content()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = new GameObject("view");
        view.Transform.SetParent(canvas.Transform, false);
        var viewRect = view.AddComponent<RectTransform>();
        viewRect.SizeDelta = new System.Numerics.Vector2(100f, 100f);
        var content = new GameObject("content");
        content.Transform.SetParent(view.Transform, false);
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.SizeDelta = new System.Numerics.Vector2(100f, 400f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var target = new GameObject("far");
        target.Transform.SetParent(content.Transform, false);
        var targetRect = target.AddComponent<RectTransform>();
        targetRect.SizeDelta = new System.Numerics.Vector2(10f, 10f);
        // The view is 100 high and the content 400, which leaves 300 units to scroll. A target at
        // 5000 lies far above that, so the glide has to end at the top, position 1.
        targetRect.AnchoredPosition = new System.Numerics.Vector2(0f, 5000f);
        var glide = view.AddComponent<AutoFocusScrollView>();
        glide.scrollView = scroll;
        glide.viewCenterReference = viewRect;
        glide.contentContainter = contentRect;
        _w.Step();
        float start = scroll.VerticalNormalizedPosition;
        glide.FocusOn(targetRect);
        for (int i = 0; i < 30; i++)
        {
            _w.Step();
            // Checked on each frame, since a glide that overshoots and returns would pass a check
            // made at the end alone.
            Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f);
        }
        // A view that already rested at 1 would satisfy the last assert without moving, so the
        // movement is proved separately.
        Assert.NotEqual(start, scroll.VerticalNormalizedPosition);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }
}
