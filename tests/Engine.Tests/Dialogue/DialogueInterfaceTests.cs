/*
 * Tests the standard dialogue view and its response menu against a real DialogueSystem, canvas and
 * text. Fixture assembles the interface in code and loads a conversation of two lines and three
 * responses. Step advances time at 0.1 s a frame and Press submits the continue button directly,
 * so typing can be counted in glyphs and presses need no input device. The system decides which
 * entry comes next; the view shows it, times it and passes the presses on.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.Tests.Text;
using Engine.Tests.UI;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.Dialogue;

public class DialogueInterfaceTests
{
    /// <summary>
    /// The first English line has exactly 20 characters, which the timing tests rely on. Response 3
    /// depends on asked, which starts false.
    /// </summary>
    private const string Db = """
        {"name":"base","actors":[{"id":1,"name":"阿绣"}],"variables":[{"name":"asked","type":"bool"}],
         "conversations":[{"id":1,"title":"阿绣","entries":[
            {"id":0,"actor":1,"text":{"en":"Twenty letters long!","cn":"二十个字"},"links":[1]},
            {"id":1,"actor":1,"text":{"en":"Which one?"},"links":[2,3,4]},
            {"id":2,"response":true,"text":{"en":"First"},"script":"asked = true"},
            {"id":3,"response":true,"condition":"asked","text":{"en":"Hidden"}},
            {"id":4,"response":true,"text":{"en":"Second"}}]}]}
        """;

    private sealed class Fixture : IDisposable
    {
        public UIFixture Ui { get; }
        public DialogueSystem Ds { get; }
        public StandardDialogueUI View { get; }
        public TextGraphic Line { get; }
        public ResponseMenu Menu { get; }

        public Fixture()
        {
            Ui = new UIFixture(new TestHost(d =>
            {
                ShippedFont.CopyInto(d);
                TestHost.WriteFile(d, "Dialogue/Base.json", Db);
            }));
            Ds = DialogueSystem.Of(Ui.Test.Host);
            Ds.AddDatabase(Ds.LoadDatabase("Dialogue/Base")!);
            var root = new GameObject("DialogueUI") { Layer = 5 };
            // The root stays inactive while it is built, because components on an active object
            // wake as soon as they are added. The view would otherwise be enabled before its
            // panel, text and menu were assigned.
            root.SetActive(false);
            root.AddComponent<RectTransform>();
            var canvas = root.AddComponent<Canvas>();
            canvas.SortingOrder = StandardDialogueUI.DefaultSortingOrder;
            var panel = Ui.Box("Panel", 0, 0, 800, 200, root.Transform);
            Line = Ui.Box("Line", 0, 0, 800, 100, panel.Transform, image: false).AddComponent<TextGraphic>();
            var cont = Ui.Box("Continue", 0, 0, 800, 200, panel.Transform).AddComponent<Button>();
            var menuGo = Ui.Box("Menu", 0, 300, 400, 300, root.Transform, image: false);
            var template = Ui.Box("Template", 0, 300, 400, 60, menuGo.Transform);
            template.AddComponent<Button>();
            Ui.Box("Text", 0, 300, 400, 60, template.Transform, image: false).AddComponent<TextGraphic>();
            // The template is a pattern for the response buttons and must not appear as a choice
            // itself.
            template.SetActive(false);
            Menu = menuGo.AddComponent<ResponseMenu>();
            Menu.ButtonTemplate = template;
            Menu.Panel = menuGo;
            View = root.AddComponent<StandardDialogueUI>();
            (View.Panel, View.LineText, View.ContinueButton, View.Menu, View.CharactersPerSecond) = (panel, Line, cont, Menu, 10f);
            root.SetActive(true);
        }

        /// <summary>
        /// At 10 characters a second, a 0.1 s frame types one glyph.
        /// </summary>
        public void Step(int frames = 1) => Ui.Test.Step(frames, 0.1f);

        /// <summary>
        /// Calls the button's submit handler directly, so the effect is there at once without
        /// stepping a frame.
        /// </summary>
        public void Press() => View.ContinueButton!.OnSubmit(new BaseEventData(Ui.Events));

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_typed_line_stands_still_at_time_scale_0_and_continue_completes_then_advances()
    {
        using var f = new Fixture();
        f.Ds.StartConversation("阿绣");
        Assert.Same(f.View, f.Ds.CurrentView);
        Assert.Equal("standard", f.Ds.CurrentView!.Kind);
        Assert.True(f.View.ContinueButton!.IsSelected);
        f.Step(5);
        Assert.Equal(5, f.Line.MaxVisibleCharacters);
        f.Ui.Test.Host.Clock.TimeScale = 0f;
        // Two seconds of frames pass, but at time scale 0 no glyph is added.
        f.Step(20);
        Assert.Equal(5, f.Line.MaxVisibleCharacters);
        f.Ui.Test.Host.Clock.TimeScale = 1f;

        f.Ds.Pause();
        // While paused, the press neither completes the line nor is kept for later, and typing
        // stands still too.
        f.Press();
        f.Step();
        Assert.Equal(5, f.Line.MaxVisibleCharacters);
        f.Ds.Unpause();
        Assert.True(f.View.IsTyping);

        f.Press();
        // The first press finishes the typing; −1 lifts the limit on visible characters. The next
        // press is the one that advances.
        Assert.Equal((false, -1), (f.View.IsTyping, f.Line.MaxVisibleCharacters));
        Assert.Equal("Twenty letters long!", f.Line.Text);
        f.Press();
        Assert.Equal("Which one?", f.Line.Text);
        Assert.True(f.View.IsTyping);
        f.Ds.StopConversation();
        Assert.False(f.View.Panel!.ActiveSelf);
        // Later frames must not resume typing in a view whose conversation was stopped.
        f.Step(3);
        Assert.False(f.View.IsTyping);
    }

    [Theory]
    [InlineData(ContinueButtonMode.Never, false)]
    [InlineData(ContinueButtonMode.Optional, true)]
    public void Lines_advance_by_themselves_after_typing_unless_the_mode_is_always(ContinueButtonMode mode, bool button)
    {
        using var f = new Fixture();
        f.View.AutoAdvanceDelay = 1f;
        f.Ds.ContinueMode = mode;
        f.Ds.StartConversation("阿绣");
        // Both modes advance on their own; they differ in whether the button is shown.
        Assert.Equal(button, f.View.ContinueButton!.GameObject.ActiveSelf);
        f.Step(25); // 20 glyphs typed in 2 s, then 0.5 s of the delay
        Assert.Equal("Twenty letters long!", f.Line.Text);
        // 31 frames make 3.1 s, just past the 2 s of typing plus the 1 s delay.
        f.Step(6);
        Assert.Equal("Which one?", f.Line.Text);
        // The override applies to the line already showing, and in the Never case it brings the
        // hidden button back.
        f.View.OverrideContinueMode(ContinueButtonMode.Always);
        Assert.True(f.View.ContinueButton.GameObject.ActiveSelf);
        // 6 s is far more than the 1 s of typing for these 10 characters plus the 1 s delay, so a
        // line that still advanced by itself would have done so.
        f.Step(60);
        Assert.Equal("Which one?", f.Line.Text);
    }

    [Fact]
    public void The_menu_selects_the_first_choice_and_the_shared_block_keeps_submit_from_choosing()
    {
        using var f = new Fixture();
        f.Ds.StartConversation("阿绣");
        // Four presses are needed: complete the first line, advance, complete the second, then
        // open the menu.
        f.Press();
        f.Press();
        f.Press();
        f.Press();
        Assert.Equal(ConversationState.Responses, f.Ds.State);
        Assert.Equal(["First", "Second"], f.Menu.Buttons.Select(b => b.GetComponentInChildren<TextGraphic>()!.Text));
        Assert.False(f.View.ContinueButton!.GameObject.ActiveSelf);
        var first = f.Menu.Buttons[0];
        Assert.True(first.IsSelected);
        f.Ds.MenuInputBlocked = true;
        // The block makes the selected button ignore submit, so the system stays in the Responses
        // state. The same call works once the block is lifted.
        first.OnSubmit(new BaseEventData(f.Ui.Events));
        Assert.Equal(ConversationState.Responses, f.Ds.State);
        f.Ds.MenuInputBlocked = false;
        first.OnSubmit(new BaseEventData(f.Ui.Events));
        // The chosen response has no links, so choosing it runs its script and ends the
        // conversation.
        Assert.False(f.Ds.IsConversationActive);
        Assert.True(f.Ds.Variables.GetBool("asked"));
        Assert.False(f.Menu.Panel!.ActiveSelf);
    }

    [Fact]
    public void The_interface_moves_to_another_camera_at_order_1_and_back()
    {
        using var f = new Fixture();
        var facade = new GameObject("Facade").AddComponent<Camera>();
        f.View.SortingOrder = 1;
        // Assigning a camera also switches the canvas to camera space, and null below returns it
        // to overlay.
        f.View.RenderCamera = facade;
        Assert.Equal((1, CanvasRenderMode.ScreenSpaceCamera), (f.View.Canvas!.SortingOrder, f.View.Canvas.RenderMode));
        Assert.Same(facade, f.View.RenderCamera);
        f.View.SortingOrder = StandardDialogueUI.DefaultSortingOrder;
        f.View.RenderCamera = null;
        // 150 is written out, so a change to DefaultSortingOrder fails here.
        Assert.Equal((150, CanvasRenderMode.ScreenSpaceOverlay), (f.View.Canvas.SortingOrder, f.View.Canvas.RenderMode));
        // Deactivating the view withdraws it from the system, so no hidden view stays current.
        f.View.GameObject.SetActive(false);
        Assert.Null(f.Ds.CurrentView);
    }
}
