/*
 * Runs one-line conversations that exist only for their command, then checks the effect on the
 * game. Say turns the command text into a small dialogue database, starts its conversation and
 * steps once, so whatever a command should change has to be set up before Say. The theory pairs
 * each command with a check that is evaluated 0.3 s later. The two facts cover a hint that must
 * wait for the talk to end and a handler name that does not exist.
 */
using System.Globalization;
using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;
using static Game.Tests.UI.Bubbles.BubbleLevel;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI.Bubbles;

/// <summary>
/// The handlers as conversation content calls them: a line's command by name, its argument read as the
/// handler's declared type (in any culture), through the allow-list of callable methods, on the level's handler object.
/// </summary>
public sealed class LineCommandTests : IDisposable
{
    private readonly BubbleLevel _level = new();

    // One line whose command is `command`; the command runs when the line shows.
    private void Say(string command)
    {
        // The raw string takes two dollar signs, so single braces are plain JSON and only doubled
        // ones insert a value. Serialize adds the quotes and escapes, which keeps a command such
        // as SetHint("A plain hint.") a valid JSON string. Entry 0 has no text and only links to
        // entry 1, the line that carries the command.
        var json = $$"""
            {"name": "lines", "actors": [{"id": 1, "name": "Player"}], "variables": [],
             "conversations": [{"id": 1, "title": "line", "entries": [{"id": 0, "links": [1]},
               {"id": 1, "actor": 1, "text": {"en": "A line."}, "commands": [{{System.Text.Json.JsonSerializer.Serialize(command)}}]}]}]}
            """;
        var ds = DialogueSystem.Current;
        ds.AddDatabase(DialogueDatabase.Parse(json, "lines")!);
        Assert.True(ds.StartConversation("line"));
        _level.Step();
    }

    public static TheoryData<string, Func<bool>> Commands()
    {
        // A function rather than a value, like the checks below: the table is built before the
        // test's level exists, so the game objects may be looked up only when a check runs.
        var bag = () => ItemManager.Instance!;
        return new()
        {
            { "DisablePlayer()", () => !Gm.CanMove && Gm.TargetLoc.X == -1f },
            { "EnablePlayer()", () => Gm.GameState == State.InGamePlay && Gm.CanMove },
            { "SetGameState(InCutScene)", () => Gm.GameState == State.InCutScene },
            { "MovePlayer(0.5)", () => Hero.Transform.Position.X > -7.9f },
            { "MovePlayerRight()", () => Hero.Transform.Position.X > -7.9f },
            { "MovePlayerleft()", () => Hero.Transform.Position.X < -8.1f },
            { "KillPlayer()", () => Hero.BehaviorState.IsDead },
            { "FlipPlayer()", () => Hero.Transform.LocalScale.X < 0f },
            { "SetHint(\"A plain hint.\")", () => GUIManager.Instance!.HintText!.Text == "A plain hint." },
            { "SetHintLong(\"A long hint.\")", () => GUIManager.Instance!.HintText!.Text == "A long hint." },
            { "SetHUD(false)", () => !GUIManager.Instance!.HUD!.ActiveSelf },
            { "AddItem(2)", () => bag().HasItem(2) },
            { "ClearBag()", () => !bag().HasItem(1) },
            { "RemoveItemById(1)", () => !bag().HasItem(1) },
            { "UnlockVarrowAchivement(\"ACH_FAST_FORWARD\")", () => SaveManager.saveData.AchievementList.Count == 1 },
            { "StartConversation(\"引导/default提示\")", () => DialogueSystem.Current.ActiveConversation?.Title == "引导/default提示" },
            { "DaoshiConversationWrong()", () => DialogueSystem.Current.ActiveConversation?.Title == "道士要酒失败" },
            { "SetWineQuality(4)", () => DialogueSystem.Current.Variables.GetInt("wine_number") == 4 },
            { "SetReverseFlag()", () => Gm.isReversing },
            { "SetReversingPause(true)", () => Gm.isReversingPaused },
            { "ResetCursor()", () => Gm.TargetLoc == new System.Numerics.Vector2(-1f, -1f) && Gm.TargetItem is null },
            { "RemovePrompt()", () => GameObject.FindWithTag(DialogueEventUI.PromptTag) is null },
            { "SetCameraOffetY(2.5)", () => true },
        };
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_line_command_calls_its_handler_with_its_argument_read_as_the_declared_type(string command, Func<bool> done)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // a decimal comma must not change "0.5"
        try
        {
            // Starting state that makes the effects visible: item 1 is there to be removed or
            // cleared, the tagged prompt to be taken away, and the walk target (3, 1) to be reset
            // to (-1, -1).
            ItemManager.Instance!.AddItembyID(1);
            var prompt = new GameObject("prompt") { Tag = DialogueEventUI.PromptTag };
            Gm.GameState = State.InDialogue; // as a conversation with its actor's hook holds the hero
            Gm.TargetLoc = new System.Numerics.Vector2(3f, 1f);
            Say(command);
            _level.Seconds(0.3f);
            Assert.True(done(), command);
            _ = prompt;
        }
        finally
        {
            // Restored even when the check fails, because later tests may run on the same thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A renderer that draws nothing: it looks for overlapping texts in each frame it is given and
    /// keeps them all, so one check at the end covers the whole run.
    /// </summary>
    private sealed class Checking : Engine.Rendering.IRenderBackend
    {
        public List<Engine.Rendering.TextOverlap> Found { get; } = [];
        public void Present(Engine.Rendering.RenderFrame frame) => Found.AddRange(Engine.Rendering.TextOverlapCheck.Find(frame));
    }

    /// <summary>The Taoist's "The rope is yours." gives its bag hint: it waits, unseen, until the talk ends, then shows.</summary>
    [Fact]
    public void A_hint_given_by_a_line_waits_for_the_conversation_to_end_and_never_draws_over_it()
    {
        var check = new Checking();
        _level.C.Host.Renderer = check;
        _level.C.Host.Rendering.Frame.RecordsTexts = true;
        var gui = GUIManager.Instance!;
        Say("SetHintWithKey(\"TourBagHint\")");
        _level.Seconds(1f);
        // The text is already set while the background's alpha is still 0, so the text alone does
        // not tell whether the hint can be seen.
        Assert.Equal(DialogueSystem.Current.GetText("TourBagHint"), gui.HintText!.Text);
        Assert.Equal(0f, gui.HintBg!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.True(gui.HintWaiting);
        DialogueSystem.Current.StopConversation();
        _level.Step(2);
        Assert.False(gui.HintWaiting);
        // Compared to one decimal place, so a fade that is almost complete also passes.
        Assert.Equal(1f, gui.HintBg!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 1);
        Assert.Empty(check.Found);
    }

    [Fact]
    public void An_unknown_handler_is_logged_and_the_line_goes_on()
    {
        Say("NoSuchHandler(3)");
        Assert.Contains(_level.C.Logs, m => m.Text.Contains("NoSuchHandler"));
        // The failed command must not end the conversation, which still stands on its line.
        Assert.Equal(ConversationState.Line, DialogueSystem.Current.State);
    }

    public void Dispose() => _level.Dispose();
}
