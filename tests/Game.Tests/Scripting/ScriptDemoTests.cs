/*
 * Plays the script demo scene in a headless host and checks it as a player would meet it: entered
 * by its door, with a walking character, and after loading a save. Load opens a scene and lets it
 * settle; the tests then step the host until a script variable or an object reaches the expected
 * state. Scripts report through static dictionaries and threadList, which the tests read directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Support;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

/// <summary>The shipped script demo, played headless from its door in the first level and through a restore.</summary>
public sealed class ScriptDemoTests : IDisposable
{
    private const string Demo = "ScriptDemo";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own host, and
    /// Dispose ends it.
    /// </summary>
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// Reads 0 until the stage script has written count, so it can be polled from the first frame.
    /// </summary>
    private static float Count => OrvenaiLevelScript.floatVarDict.ContainsKey("count") ? OrvenaiLevelScript.floatVarDict["count"] : 0f;

    private void Load(string scene)
    {
        Assert.True(_c.Host.Scenes.LoadScene(scene));
        _c.Host.StepFrames(2);
    }

    [Fact]
    public void The_door_left_of_the_start_leads_to_the_demo_whose_stage_counts_and_waits_for_the_girl()
    {
        Load("8-交界");
        _c.Host.StepSeconds(2f);
        var door = GameObject.Find("ScriptDoor")!.Transform.Position;
        GameManager.Instance.TargetLoc = new Vector2(door.X, 1f); // the input manager walks the hero there
        // The wait has a step limit and its result is asserted, so a door that is never reached
        // fails the test and does not hang it.
        Assert.True(_c.Host.StepUntil(() => _c.Host.Scenes.ActiveScene.Name == Demo, 900));

        Assert.True(_c.Host.StepUntil(() => Count >= 3f, 60 * 20));
        var names = OrvenaiLevelScript.threadList.ConvertAll(t => t.scriptName);
        // Compares order and repeats as well as names. ScriptDemoLoaded is there twice, which
        // agrees with the loaded count of 2 below.
        Assert.Equal(["ScriptDemoStage", "Girl_NPCScript", "ScriptDemoShow", "ScriptDemoLoaded", "ScriptDemoLoaded"], names); // the helper destroyed itself
        Assert.Equal(2f, OrvenaiLevelScript.floatVarDict["loaded"]);
        Assert.Equal("Count", OrvenaiLevelScript.stringVarDict["delayedFrom"]); // the group the stage is in when the delayed line fires
        Assert.DoesNotContain(_c.Logs, m => m.Level != LogLevel.Log); // shipped content logs no warning
        Assert.True(_c.Host.StepUntil(() => OrvenaiLevelScript.stringVarDict.ContainsKey("stage"), 60 * 10));
        Assert.Contains("count = 3", GameObject.Find("ScriptMonitor")!.GetComponent<Engine.Rendering.TextLabel>()!.Text);
    }

    [Fact]
    public void A_read_walk_line_walks_the_girl_into_her_stop_post_and_the_next_line_runs()
    {
        Load(Demo);
        var girl = GameObject.Find("Girl")!;
        var post = new GameObject("WalkPost");
        post.Transform.Position = new Vector3(girl.Transform.Position.X + 3f, 0f, 0f);
        // Ends the walk she is already on, so that the speed and the arrival checked below come
        // from the script line.
        girl.GetComponent<AISimpleWalk>()!.StopWalk(false);
        OrvenaiLevelScript.CreateThread("WalkLine", "Girl.WalkToThenContinue(2,walk,WalkPost,idle)\narrived = true", true);
        _c.Host.StepFrames(2);
        Assert.Equal(2f, girl.GetComponent<AISimpleWalk>()!.Speed);
        // The post is 3 units away and her speed is 2, so the walk takes about 1.5 s.
        Assert.True(_c.Host.StepUntil(() => OrvenaiLevelScript.boolVarDict.ContainsKey("arrived"), 60 * 4));
        Assert.Equal(0f, girl.GetComponent<AISimpleWalk>()!.Speed);
        // She comes from the left, so the range allows more room past the post than before it.
        Assert.InRange(girl.Transform.Position.X, post.Transform.Position.X - 0.1f, post.Transform.Position.X + 0.4f);
        // The stop post is let go on arrival, so it is not left as the target of a later walk.
        Assert.Null(girl.GetComponent<WalkToLocation>()!.stopCollider);
    }

    [Fact]
    public void A_restore_in_the_demo_restarts_its_scripts_once_instead_of_doubling_them()
    {
        Load(Demo);
        // Waits until the scripts are really running; otherwise the restore would find nothing
        // that it could double.
        Assert.True(_c.Host.StepUntil(() => Count >= 1f, 60 * 10));
        SaveManager.Instance!.LoadLast();
        Assert.NotNull(SaveManager.LoadingCo);
        // LoadingCo is set while a restore is under way and null once it has ended. The two frames
        // after it give the restarted scripts time to appear in the list.
        Assert.True(_c.Host.StepUntil(() => SaveManager.LoadingCo is null, 600));
        _c.Host.StepFrames(2);
        var registered = OrvenaiLevelScript.Instance!._ScriptKeys;
        // Registered scripts must have exactly one live thread each: none would mean that the
        // restore lost one, two that the old one kept running.
        foreach (var name in registered)
            Assert.Single(OrvenaiLevelScript.threadList, t => t && t.scriptName == name);
    }
}
