/*
 * Checks the script language's variables: assignment and arithmetic, conditions, waits on
 * variables, and where the values are kept. Most tests run a short script on a ScriptStage and
 * compare the string, bool and float tables, or a marker variable set by the branch taken. The
 * tables are the static ones of OrvenaiLevelScript unless the registry has a levelData asset, in
 * which case the values go into that asset.
 */
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

public class ScriptVariableTests
{
    /// <summary>
    /// Prints the three tables as one line, in stored key order and invariant culture, so one
    /// comparison also catches a value that landed in the wrong table or an entry that should not
    /// exist.
    /// </summary>
    private static string Tables()
    {
        string Dump<T>(PairList<string, T> t) => string.Join(",", t._Keys_.Zip(t._Values_, (k, v) => k + "=" + Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)));
        return $"s[{Dump(OrvenaiLevelScript.stringVarDict)}] b[{Dump(OrvenaiLevelScript.boolVarDict)}] f[{Dump(OrvenaiLevelScript.floatVarDict)}]";
    }

    /// <summary>
    /// The arithmetic row runs 5 - 3 = 2, * 4 = 8, / 2 = 4, % 3 = 1. A compound operator on an
    /// unset name creates nothing, and an unknown operand leaves the value alone. Plain assignment
    /// rejects -3 and 1e3, while a compound operand takes them: 1 + 1000 + 1 = 1002. One name can
    /// hold a bool and a float at once.
    /// </summary>
    [Theory]
    [InlineData("count = 3\ncount += 2", "s[] b[] f[count=5]")]
    [InlineData("count += 2", "s[] b[] f[]")]
    [InlineData("say = \"a \"quoted\" b\"", "s[say=a \"quoted\" b] b[] f[]")]
    [InlineData("flag = TRUE\nflag = 1", "s[] b[flag=True] f[flag=1]")]
    [InlineData("n = -3\nm = 1.2.3", "s[] b[] f[]")]
    [InlineData("n = 5\nn -= 3\nn *= 4\nn /= 2\nn %= 3", "s[] b[] f[n=1]")]
    [InlineData("x = 1\nx %= 0", "s[] b[] f[x=NaN]")]
    [InlineData("x = 1\nx /= 0", "s[] b[] f[x=Infinity]")]
    [InlineData("a = 2\nb = 3\na *= b\na += nosuch", "s[] b[] f[a=6,b=3]")]
    [InlineData("n = 1e3\nn += 1e3", "s[] b[] f[]")]
    [InlineData("m = 1\nm += 1e3\nm -= -1", "s[] b[] f[m=1002]")]
    [InlineData(" = 1\n= \"\"", "s[=] b[] f[=1]")]
    public void Statements_assign_and_compute_in_their_own_table(string text, string tables)
    {
        using var s = new ScriptStage();
        s.Script("stage", text).Start();
        Assert.Equal(tables, Tables());
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||: with c alone true, a &amp;&amp; b || c holds, which a
    /// &amp;&amp; (b || c) would not. A comparison on an unset name is false even for !=, whereas a
    /// stored NaN does satisfy x != 1. A bare unset name counts as false, so its negation holds.
    /// </summary>
    [Theory]
    [InlineData("a && b || c", "c = true", true)]
    [InlineData("a && b || c", "a = true", false)]
    [InlineData("a && b", "a = true\nb = true", true)]
    [InlineData("count >= 3", "count = 3", true)]
    [InlineData("count>=3", "count = 3", true)]
    [InlineData("count<=2", "count = 3", false)]
    [InlineData("count != 1", "", false)]
    [InlineData("x != 1", "x = 1\nx %= 0", true)]
    [InlineData("x == 1", "x = 1\nx %= 0", false)]
    [InlineData("a < b", "a = 1\nb = 2", true)]
    [InlineData("!seen", "", true)]
    [InlineData("seen", "", false)]
    [InlineData("seen", "seen = false", false)]
    [InlineData("name == \"\"", "", false)]
    [InlineData("name == \"\"", "name = \"\"", true)]
    [InlineData("name != \"x\"", "", false)]
    [InlineData("flag == true", "flag = true", false)]
    [InlineData("two words", "two = true", false)]
    public void Conditions_branch_on_the_tables(string condition, string setup, bool expected)
    {
        using var s = new ScriptStage();
        // The first group ends by jumping to Yes or No, and Yes ends at the next header, so r = 0
        // cannot overwrite r = 1.
        s.Script("stage", setup + $"\nCheckVariable({condition}, Yes, No)\n#Yes\nr = 1\n#No\nr = 0").Start();
        Assert.Equal(expected ? 1f : 0f, ScriptStage.Number("r"));
    }

    [Fact]
    public void A_one_piece_check_that_fails_drops_exactly_the_next_line()
    {
        using var s = new ScriptStage();
        // no is unset, so the first check fails and costs a = 1 but not b = 1; the second check
        // holds and lets c = 1 run.
        s.Script("stage", "CheckVariable(no)\na = 1\nb = 1\nCheckVariable(!no)\nc = 1").Start();
        Assert.Equal("s[] b[] f[b=1,c=1]", Tables());
    }

    [Fact]
    public void WaitVariable_holds_until_another_threads_count_reaches_it_and_a_compound_releases_at_once()
    {
        using var s = new ScriptStage();
        // score is 1 at the start and grows about every 0.1 s, so it passes 9 at roughly 0.9 s,
        // between the two assertions. a and b are never set, yet the compound wait lets the thread
        // through.
        s.Script("waiter", "WaitVariable(score > 9)\ndone = 1\nWaitVariable(a && b)\ncompound = 1")
         .Script("counter", "score = 0\nGoTo(L)\n#L\nscore += 1\n~0.1\nGoTo(L)").Start();
        s.Seconds(0.7f);
        Assert.True(float.IsNaN(ScriptStage.Number("done")));
        s.Seconds(0.5f);
        Assert.Equal((1f, 1f), (ScriptStage.Number("done"), ScriptStage.Number("compound")));
    }

    [Theory]
    [InlineData("#L\nn += 1\nGoTo(L)")]
    [InlineData("#L\nn += 1\nCheckVariable(!stop, L)")]
    [InlineData("#L\nn += 1\nCheckVariable(stop, Z, L)\n#Z\nz = 1")]
    public void A_group_that_jumps_to_itself_without_a_wait_spins_a_bounded_number_of_times_a_frame(string text)
    {
        using var s = new ScriptStage();
        s.Script("stage", "n = 0\nGoTo(L)\n" + text).Start();
        float first = ScriptStage.Number("n");
        s.Step(3);
        float later = ScriptStage.Number("n");
        // The upper bound shows that a loop without a wait gives control back. The lower bound on
        // the next three frames shows that it is held over, not ended.
        Assert.InRange(first, 1f, 100f);
        Assert.InRange(later - first, 1f, 300f);
    }

    [Fact]
    public void A_saved_group_name_leads_back_to_that_group()
    {
        using var s = new ScriptStage();
        // visits += 1 does nothing while visits is unset. Away then sets it to 0, so both halves
        // of the condition hold once back contains Shop, and Again leaves 5.
        s.Script("stage", "GoTo(Shop)\n#Shop\nvisits += 1\nSaveGroupNameToVariable(back)\nGoTo(Away)\n#Away\nvisits = 0\nCheckVariable(visits < 1 && back == \"Shop\", Again)\n#Again\nvisits = 5").Start();
        Assert.Equal("Shop", ScriptStage.Text("back"));
        Assert.Equal(5f, ScriptStage.Number("visits"));
    }

    [Fact]
    public void Persistent_variables_live_in_the_asset_across_registries_until_cleared()
    {
        var data = new LevelScriptData();
        using var s = new ScriptStage();
        // The asset and the reset setting must be in place before the script starts, as they
        // decide where kept is written.
        s.Registry.levelData = data;
        s.Registry.resetAtAwake = false;
        s.Script("stage", "kept = 7").Start();
        Assert.Equal(7f, data.floatVarDict["kept"]);
        Assert.False(OrvenaiLevelScript.floatVarDict.ContainsKey("kept"));

        Engine.Core.EngineObject.Destroy(s.Registry.GameObject);
        s.Step();
        var next = Support.GameHost.Add<OrvenaiLevelScript>("Next");
        next.levelData = data;
        next.resetAtAwake = false;
        // Keys, texts and start flags are parallel lists: entries at the same index describe one
        // script.
        next._ScriptKeys.Add("later");
        next._ScriptValues.Add(new Engine.Content.TextAsset("ResetVariable()\nkept += 1\nClearScriptVariables()", "later"));
        next._ScriptValuesStarts.Add(true);
        OrvenaiLevelScript.InitialiseScriptsExecutors();
        s.Step();
        Assert.Empty(data.floatVarDict._Keys_); // ResetVariable kept it (no reset at wake); ClearScriptVariables emptied it
    }

    [Fact]
    public void TimerVariable_stores_the_memory_time_and_does_nothing_without_a_clock()
    {
        using var s = new ScriptStage();
        s.Script("stage", "TimerVariable(at)\nPauseScripting()\n#Again\nTimerVariable(at)").Start();
        Assert.False(OrvenaiLevelScript.floatVarDict.ContainsKey("at"));
        var clock = Support.GameHost.Add<Orvenai.MemoryTimeManager>();
        clock.timer = 12.5f;
        // The first run had no clock and left no entry. The same command in Again now finds the
        // clock and stores its 12.5.
        s.Thread("stage").StartScripting("Again");
        Assert.Equal(12.5f, ScriptStage.Number("at"));
    }

    [Fact]
    public void A_variable_asset_is_read_once_with_its_authored_content_and_shared()
    {
        // The callback writes the asset file into the stage's content folder so that the load
        // below can find it. The authored 4 plus the script's 1 gives 5 in the shared object.
        using var s = new ScriptStage(content => File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(content, "ScriptData")).FullName, "Shared.asset.json"),
            """{"floatVarDict":{"_Keys_":["start"],"_Values_":[4]}}"""));
        var data = Engine.Content.Resources.LoadAsset<LevelScriptData>("ScriptData/Shared")!;
        Assert.Same(data, Engine.Content.Resources.LoadAsset<LevelScriptData>("ScriptData/Shared"));
        s.Registry.levelData = data;
        s.Script("stage", "start += 1").Start();
        Assert.Equal(5f, data.floatVarDict["start"]);
    }
}
