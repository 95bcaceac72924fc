/*
 * Checks how script text becomes a thread's groups of compiled lines. Read creates a thread from
 * text, and Groups prints its groups in a compact form that the theories compare with. Around
 * this, the tests cover warnings for lines that cannot be taken, timer commands that act during
 * reading, character scripts, a reading that breaks off, and the compiling of the command names. A
 * ScriptStage must exist before Read, since it supplies the scene and the log.
 */
using Engine.Core;
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

public class ScriptReaderTests
{
    // A thread's groups as "name:flags" per group, each line as p (holding) or - , with its stamp and delay.
    private static string Groups(PausibleScripting t)
    {
        var d = t.dispatcher!.commandPairs;
        var parts = new List<string>();
        for (int i = 0; i < d.Count; i++)
            parts.Add(d._Keys_[i] + ":" + string.Join(" ", d._Values_[i].ConvertAll(c =>
                (c.pausing ? "p" : "-") + (c.commandTimeStamp != 0 ? "@" + c.commandTimeStamp : "") + (c.commandDelay != 0 || c.commandDelayMax != 0 ? $"~{c.commandDelay}/{c.commandDelayMax}" : ""))));
        return string.Join(" | ", parts);
    }

    /// <summary>
    /// The name matters as well as the text: "Girl_NPCScript" yields a thread bound to the object
    /// Girl, "stage" an ordinary one.
    /// </summary>
    private static PausibleScripting Read(string text, string name = "stage") => OrvenaiLevelScript.CreateThread(name, text, true);

    /// <summary>
    /// InitGroup is there even when a header comes first. A stamp carries on to later lines until
    /// the next header: 1.5 on Log(a) also marks Log(b), but not G's line. "~2Log(b)" is dropped
    /// for want of a space. A wait at the end of a line becomes a holding line of its own, so
    /// "Log(a)~2" reads as "- p". A delay before a statement has no effect on it. Pause lengths
    /// that overflow or are not finite drop their line.
    /// </summary>
    [Theory]
    [InlineData("", "InitGroup:")]
    [InlineData("#A\nLog(x)", "InitGroup: | A:-")]
    [InlineData("# A \n#A\n##B\n #C\n#\nLog(x)", "InitGroup: | A: | A: | #B:-")]
    [InlineData("// only\nLog(a) // c\nx = \"a//b\"", "InitGroup:-")]
    [InlineData("1.5, Log(a)\nLog(b)\n#G\nLog(c)", "InitGroup:-@1.5 -@1.5 | G:-")]
    [InlineData("2, Log(a)\n1.2.3, Log(b)\nLog(c)", "InitGroup:-@2 -")]
    [InlineData("~2 Log(a)\n~2Log(b)\n~1,3 Log(c)", "InitGroup:-~2/0 -~1/3")]
    [InlineData("Log(a)~2\n~2\n~1,3\nLog(a~2)~1\nLog(a)~x", "InitGroup:- p p p - p -")]
    [InlineData("~2 x = 3\nx += 1", "InitGroup:- -")]
    [InlineData("Log (a)\nLog(a) and more\nlog(a)\nNoSuch(a)\nn = -3\nn -= 3", "InitGroup:- -")]
    [InlineData("PauseAndResumeAfter(x)\nPauseAndResumeAfter( 2 )\nCheckVariable()\nCheckVariable(a, b, c, d)\nCheckVariable(a,b)", "InitGroup:p p")]
    [InlineData("Walk(1)\nGoTo(A)\nOpenBookEntry(1)\nOpenBookEntry(1, 2)", "InitGroup:p - p")]
    [InlineData("PauseAndResumeAfter(1e309)\nPauseAndResumeAfter(NaN)\nPauseAndResumeAfter(-Infinity)\nPauseAndResumeAfter(2)", "InitGroup:p")]
    public void Reads_lines_into_groups(string text, string expected)
    {
        using var s = new ScriptStage();
        Assert.Equal(expected, Groups(Read(text)));
        // Windows line ends must give the same groups.
        Assert.Equal(Groups(Read(text)), Groups(Read(text.Replace("\n", "\r\n"))));
    }

    // Each bad line: its number and why, once per script; the groups read as they did without the warnings.
    [Theory]
    [InlineData("ThisIsNotACommand(1,2)", "line 1: 'ThisIsNotACommand' is no command")]
    [InlineData("// top\n\n!!!@@@ )))(((", "line 3: the text is neither a command nor a statement")]
    [InlineData("Log(a)\nGirl.NoSuchMethod()", "line 2: 'NoSuchMethod' is no command")]
    [InlineData("WaitForSeconds(abc)", "line 1: 'WaitForSeconds' is no command")]
    [InlineData("PauseAndResumeAfter(2)\nGoTo(A", "line 2: the text is neither a command nor a statement")]
    [InlineData("CheckVariable(a, b, c, d)", "line 1: 'CheckVariable' is no command, or its arguments do not fit it")]
    [InlineData("Log(a)\r\n\r\nNoSuch(a)~2", "line 3: 'NoSuch' is no command")]
    public void A_line_the_reader_cannot_take_is_named_once_with_its_number(string text, string expected)
    {
        using var s = new ScriptStage();
        Read(text, "bad");
        // The second reading of the same script must add no further warning.
        Read(text, "bad");
        var warnings = s.Host.Logs.FindAll(m => m.Level == Engine.Diagnostics.LogLevel.Warning && m.Text.StartsWith("Level script", StringComparison.Ordinal));
        Assert.Single(warnings);
        Assert.StartsWith("Level script 'bad' " + expected, warnings[0].Text);
    }

    [Fact]
    public void Group_names_of_a_text_skip_comments_and_keep_repeats()
    {
        Assert.Equal(["InitGroup", "A", "A", "B"], OrvenaiLevelScript.GetScriptGroups("Log(a)\n# A // first\n#A\n#B\r\n// #C"));
    }

    /// <summary>
    /// A timer command counts even in a group that is never run, and the last one read wins:
    /// Cutscene followed by Self gives Self.
    /// </summary>
    [Theory]
    [InlineData("#Never\nUseCutsceneTimer()", TimerType.Cutscene)]
    [InlineData("UseCutsceneTimer()\n#Later\nUseSelfTimer(ignored)", TimerType.Self)]
    [InlineData("UseMemoryTimer()", TimerType.Memory)]
    [InlineData("Log(a)", TimerType.Regular)]
    public void Timer_commands_act_while_the_text_is_read(string text, TimerType timer)
    {
        using var s = new ScriptStage();
        var t = Read(text);
        Assert.Equal(timer, t.timerType);
        // The timer commands leave no line behind in the groups.
        Assert.All(t.dispatcher!.commandPairs._Values_, g => Assert.DoesNotContain(g, c => c.executeMethod.Method.Name.Contains("Timer")));
    }

    [Fact]
    public void A_character_script_reads_bare_lines_as_the_characters_own()
    {
        using var s = new ScriptStage();
        var girl = ScriptStage.Object("Girl");
        // Walk has no target here and is still kept, while an ordinary script drops such a line.
        var t = (OrvenaiObjectScriptingExecutor)Read("Walk(1, walk, 2, idle)\nGoTo(A)\nn = 1\nSendStateGraphEvent(a, b)\nPlayer.Walk(1)", "Girl_NPCScript");
        Assert.Same(girl, t.NPC);
        Assert.Equal(ScriptType.NPCScript, t.scriptType);
        Assert.Equal("InitGroup:- p - - -", Groups(t));
        Assert.True(t.executeOnStart);
        var whole = (OrvenaiObjectScriptingExecutor)Read("Log(a)", "GirlNPCScript");
        Assert.Same(whole.GameObject, whole.NPC); // looked up under its whole name, which is its own object's
    }

    [Fact]
    public void A_line_that_fails_while_read_ends_the_reading_and_the_thread_never_starts_by_itself()
    {
        using var s = new ScriptStage();
        // With no object called Nobody, the bare Walk(1) in B fails. InitGroup and A, read before
        // it, are kept; B and C are missing, and the thread stays in the list.
        var t = (OrvenaiLevelScriptingExecutor)Read("Player.Walk(1)\n#A\nPlayer.Walk(2)\n#B\nWalk(1)\n#C\nPlayer.Walk(3)", "Nobody_NPCScript");
        Assert.Equal("InitGroup:- | A:-", Groups(t));
        Assert.False(t.ReadCompleted);
        Assert.False(t.executeOnStart);
        Assert.Contains(t, OrvenaiLevelScript.threadList);
    }

    public static TheoryData<string, string, bool, bool> Names => CommandNames.All;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_command_name_compiles_with_its_holding_mark(string kind, string name, bool pausing, bool argless)
    {
        // A mind or idea line compiles only with its text; the commands' own tests read it.
        if (kind == "object" && name is "Mind" or "Idea") return;
        using var s = new ScriptStage();
        var obj = ScriptStage.Object("Obj");
        obj.AddComponent<Engine.Animation.Animator>();
        obj.AddComponent<Engine.CameraFollow.CameraBoundariesTrigger>();
        var hero = Support.GameHost.Add<Tarnwick.BrenholtEngine.CharacterBehavior>("Hero");
        hero.GameObject.AddComponent<Engine.Animation.Animator>();
        Tarnwick.BrenholtEngine.GameManager.Instance.Player = hero;
        // The sample arguments have to fit the command, since a line with unfitting ones is
        // dropped and the single-line check below would fail.
        string args = CommandNames.Sample(kind, name);
        string line = kind switch { "hero" => "Player." + name + args, "object" => "Obj." + name + args, _ => name + args };
        var a = Read(line, "a");
        var lines = a.dispatcher!.Get("InitGroup")!;
        // These act while being read, so an empty group is the right outcome.
        if (name is "UseMemoryTimer" or "UseSelfTimer" or "UseCutsceneTimer")
        {
            Assert.Empty(lines);
            return;
        }
        var command = Assert.Single(lines);
        // Whether OpenBookEntry holds depends on its arguments; the sample uses the form that
        // holds, whatever the table's mark says.
        Assert.Equal(pausing || name == "OpenBookEntry", command.pausing);
        // A command without parameters ignores the text in its parentheses, and both scripts share
        // the very same delegate instance.
        if (argless && kind != "object")
            Assert.Same(command.executeMethod, Read(line.Replace(args, "(ignored, args)"), "b").dispatcher!.Get("InitGroup")![0].executeMethod);
    }

    [Fact]
    public void Object_lines_find_their_target_when_read()
    {
        using var s = new ScriptStage();
        var t = Read("Late.Walk(1,w,2,i)\nplayer.Walk(1,w,2,i)");
        Assert.Equal(2, t.dispatcher!.Get("InitGroup")!.Count); // a missing target does not end the reading
    }
}
