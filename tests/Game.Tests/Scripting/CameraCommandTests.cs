/*
 * Checks the script commands for camera, game state, animation and the hero's sprite. Each test
 * makes its objects first, because script lines look them up by name, then starts a script on a
 * ScriptStage and reads the result from the compiled lines, the components or a flag. The tests
 * cover three moments: which lines survive reading, when a waiting line lets the next one run, and
 * what state a finished script leaves.
 */
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

public sealed class CameraCommandTests
{
    private static bool Flag(string name) => OrvenaiLevelScript.boolVarDict.ContainsKey(name) && OrvenaiLevelScript.boolVarDict[name];

    /// <summary>
    /// Builds the tagged main camera that the zoom and focus commands act on. Call it before
    /// starting a script that uses them.
    /// </summary>
    private static CameraFollow2D Follow()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.AddComponent<Camera>();
        return go.AddComponent<CameraFollow2D>();
    }

    /// <summary>
    /// State names match whatever their case and with spaces around them, but an unknown name or an
    /// extra argument drops the line. The same goes for text where a number belongs and for a
    /// fraction as sorting order.
    /// </summary>
    [Theory]
    [InlineData("ChangeGameState(ingameplay)", 1)]
    [InlineData("ChangeGameState( InCutScene )", 1)]
    [InlineData("ChangeGameState(Playing)", 0)]
    [InlineData("ChangeGameState(InDialogue,InGamePlay)", 0)]
    [InlineData("Obj.SetAnimatorBool(open = true)", 1)]
    [InlineData("Obj.SetAnimatorBool(open)", 0)]
    [InlineData("SetCameraSize(4,2)", 1)]
    [InlineData("SetCameraSize(4,soon)", 0)]
    [InlineData("SetCameraSize(4,2,1)", 0)]
    [InlineData("CameraAddTarget(Obj,x)", 0)]
    [InlineData("SetCameraYOffset(up)", 0)]
    [InlineData("Obj.SpriteSortingOrder(1.5)", 0)]
    [InlineData("Obj.SetAnimatorTrigger(go)", 0)] // no animator when read
    public void Lines_whose_arguments_do_not_fit_are_dropped(string line, int compiled)
    {
        using var s = new ScriptStage();
        _ = ScriptStage.Object("Obj");
        s.Script("a", line).Start();
        // Lines above the first # heading belong to InitGroup, so its count tells whether the one
        // line was kept: 1 or 0.
        Assert.Equal(compiled, s.Thread("a").dispatcher!.Get("InitGroup")!.Count);
    }

    /// <summary>
    /// A zoom over 2 s is sampled 0.1 s before and after its end, so the wait is pinned to its
    /// duration from both sides. The last two rows have no duration and must be over almost at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("WaitSetCameraSize(4,2)", 1.9f, false)]
    [InlineData("WaitSetCameraSize(4,2)", 2.1f, true)]
    [InlineData("WaitSetCameraSize(4)", 0.05f, true)] // nothing to wait for
    [InlineData("Obj.AnimationThenContinue(open)", 0.05f, true)] // no animator
    public void Zoom_and_animation_waits_resume_after_their_time_or_at_once(string line, float seconds, bool done)
    {
        using var s = new ScriptStage();
        var follow = Follow();
        _ = ScriptStage.Object("Obj");
        s.Script("a", line + "\ndone = true").Start();
        s.Seconds(seconds);
        Assert.Equal(done, Flag("done"));
        // The closing bracket in the prefix matters: it picks the row without a duration and
        // leaves out the (4,2) rows. There the size must already be 4.
        if (line.StartsWith("WaitSetCameraSize(4)", StringComparison.Ordinal)) Assert.Equal(4f, follow.Camera!.OrthographicSize);
    }

    [Fact]
    public void An_instant_focus_keeps_the_follow_smoothness_and_the_cutscene_hook_brings_the_camera_back()
    {
        using var s = new ScriptStage();
        var follow = Follow();
        follow.HorizontalFollowSmoothness = 0.3f;
        var sign = ScriptStage.Object("Sign");
        sign.Transform.Position = new Vector3(6f, 2f, 0f);
        var elsewhere = ScriptStage.Object("Elsewhere");
        elsewhere.Transform.Position = new Vector3(-6f, 0f, 0f);
        GameHost.Add<MemoryTimeManager>("Clock");
        s.Step();
        // The order carries the test. Sign is focused before the cutscene and Elsewhere during it,
        // so ending at (6, 2) shows that the earlier target was restored and that the last focus
        // did not win.
        s.Script("a", "AddChangeStateDelegate()\nSign.FocusInstantly()\nChangeGameState(InCutScene)\nElsewhere.FocusInstantly()\nPreCutsceneState()").Start();
        Assert.Equal(0.3f, follow.HorizontalFollowSmoothness);
        Assert.Equal(new Vector2(6f, 2f), follow.Position);
        Assert.Equal(0f, MemoryTimeManager.Instance!.TimeScale); // the cutscene stopped memory time
        Assert.Same(sign.Transform, Assert.Single(follow.CameraTargets).TargetTransform);
    }

    [Fact]
    public void The_hero_sprite_commands_switch_the_renderer_and_its_alpha()
    {
        using var s = new ScriptStage();
        var hero = GameHost.Add<CharacterBehavior>("Hero");
        var sprite = hero.GameObject.AddComponent<SpriteRenderer>();
        // Scripts reach the hero as Player through this property; the object itself is named Hero.
        GameManager.Instance.Player = hero;
        s.Script("a", "Player.SpriteDisable()").Start();
        // SpriteDisable changes both values, the renderer switch and the alpha. The next script
        // sets both back before Hide runs, which is why an alpha of 1 there tells the two commands
        // apart.
        Assert.Equal((false, 0f), (sprite.Enabled, sprite.Color.A));
        s.Script("b", "Player.SpriteEnable()\nPlayer.Hide()").Start();
        Assert.Equal((false, 1f), (sprite.Enabled, sprite.Color.A)); // Hide only switches the renderer off
    }
}
