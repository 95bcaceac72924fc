/*
 * Exercises the game manager's state changes, pausing, language choice and screen fitting on a
 * small host created in the test. State and pause are driven through the manager's instance, and
 * the effects are read from the host's clock and dialogue system, which a pause changes along with
 * the hero's movement. The rotation and camera tests set the manager's static screen size first
 * and then call static methods that read it. A host must exist before the instance is used, so the
 * tests create it first.
 */
using Engine.Dialogue;
using Engine.Maths;
using Engine.Platform;
using Engine.Rendering;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using static Tarnwick.BrenholtEngine.GameManager;

namespace Game.Tests.Core;

public class GameManagerTests
{
    [Fact]
    public void Every_assignment_is_announced_before_it_is_stored_also_when_it_is_refused()
    {
        using var g = new GameHost();
        var gm = GameManager.Instance;
        var seen = new List<string>();
        // The text is composed inside the callback, so it records what the manager reads at that
        // moment: still the old state, even for an assignment that is then accepted.
        gm.setStateCallBack += (old, next) => seen.Add($"{old}->{next} reads {gm.GameState} canMove {gm.CanMove}");
        gm.GameState = GameStateEnum.InCutScene;
        gm.GameState = GameStateEnum.InBookReading; // refused: only from InGamePlay
        Assert.Equal(GameStateEnum.InCutScene, gm.GameState);
        gm.GameState = GameStateEnum.InGamePlay;
        Assert.True(gm.CanMove);
        // Assigning the current state again is announced as well, so five assignments give five
        // entries, although one was refused and one changed nothing.
        gm.GameState = GameStateEnum.InGamePlay;
        gm.GameState = GameStateEnum.ItemCanvas;
        Assert.Equal(GameStateEnum.ItemCanvas, gm.GameState);
        Assert.Equal([
            "InDialogue->InCutScene reads InDialogue canMove True",
            "InCutScene->InBookReading reads InCutScene canMove True",
            "InCutScene->InGamePlay reads InCutScene canMove True",
            "InGamePlay->InGamePlay reads InGamePlay canMove True",
            "InGamePlay->ItemCanvas reads InGamePlay canMove True",
        ], seen);
    }

    /// <summary>
    /// No row is both pausable and transit, and InPickItem, Paused and the cast number 14 are
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(GameStateEnum.InDialogue, true, false)]
    [InlineData(GameStateEnum.InPickItem, false, false)]
    [InlineData(GameStateEnum.InTransit, false, true)]
    [InlineData(GameStateEnum.InPuzzle, true, false)]
    [InlineData(GameStateEnum.InGamePlay, true, false)]
    [InlineData(GameStateEnum.InCutScene, false, true)]
    [InlineData(GameStateEnum.Paused, false, false)]
    [InlineData(GameStateEnum.InFreezePlayer, true, false)]
    [InlineData(GameStateEnum.InTransitWithHint, false, true)]
    [InlineData(GameStateEnum.InBookReading, true, false)]
    [InlineData(GameStateEnum.ItemCanvas, true, false)]
    [InlineData((GameStateEnum)14, false, false)]
    public void The_pausable_and_transit_masks(GameStateEnum state, bool pausable, bool transit)
    {
        Assert.Equal(pausable, IsPausibleState(state));
        Assert.Equal(transit, IsTransitState(state));
    }

    [Fact]
    public void Pauses_keep_one_saved_time_scale_and_pause_twice_gives_movement_back()
    {
        using var g = new GameHost();
        var gm = GameManager.Instance;
        var dialogue = DialogueSystem.Of(g.Host);
        // A value other than 1 shows that the resume restores the saved scale and does not simply
        // set the default.
        g.Host.Clock.TimeScale = 0.5f;
        gm.CanMove = true;
        gm.Pause();
        Assert.True(gm.Paused);
        Assert.Equal(0f, g.Host.Clock.TimeScale);
        Assert.True(dialogue.IsPaused);
        Assert.False(dialogue.SelectionMonitoring);
        // Changed during the pause on purpose: the second Pause must give back the true saved when
        // the pause began, not this false.
        gm.CanMove = false;
        gm.Pause();
        Assert.False(gm.Paused);
        Assert.Equal(0.5f, g.Host.Clock.TimeScale);
        Assert.True(gm.CanMove);
        Assert.True(dialogue.KeyTriggers);

        // An alert over a running game saves and restores the live value once.
        gm.GameTimePause();
        gm.GameTimeUnPause();
        Assert.Equal(0.5f, g.Host.Clock.TimeScale);
    }

    // Behind the pause screen a level hands over to play, or play gives way to a transit: the resume gives the
    // movement the new state gives, not what the hero had when the pause began.
    [Theory]
    [InlineData(GameStateEnum.InTransit, GameStateEnum.InGamePlay, true)]
    [InlineData(GameStateEnum.InGamePlay, GameStateEnum.InTransit, false)]
    [InlineData(GameStateEnum.InGamePlay, GameStateEnum.InDialogue, false)]
    public void A_state_set_while_paused_decides_the_movement_the_resume_gives_back(GameStateEnum before, GameStateEnum during, bool moves)
    {
        using var g = new GameHost();
        var gm = GameManager.Instance;
        gm.Player = GameHost.Add<CharacterBehavior>("hero");
        gm.GameState = before;
        gm.PauseGame();
        // Set after the pause has saved the movement. In the first row the hero was frozen when it
        // began and must still walk after the resume; the other two rows go the opposite way.
        gm.GameState = during;
        gm.UnPause();
        Assert.Equal(moves, gm.CanMove);
    }

    // Only movement a pause saved is given back. The notebook's close and a level change resume with nothing
    // paused (after a pause taken while reading, so frozen then), and the pause key's resume over a script's time
    // stop finds none saved: the hero who walks keeps walking.
    [Theory]
    [InlineData("resume")]
    [InlineData("time and dialogue resume")]
    [InlineData("pause key over a time stop")]
    public void A_resume_gives_back_only_the_movement_a_pause_saved(string resume)
    {
        using var g = new GameHost();
        var gm = GameManager.Instance;
        gm.Player = GameHost.Add<CharacterBehavior>("hero");
        // Reading freezes the hero, so the pause that follows saves "cannot move". If the resume
        // did not use that value up, a later resume would freeze him in play.
        gm.GameState = GameStateEnum.InBookReading;
        gm.PauseGame();
        gm.UnPause();
        gm.GameState = GameStateEnum.InGamePlay;
        Assert.True(gm.CanMove);
        switch (resume)
        {
            case "resume": gm.UnPause(); break;
            case "time and dialogue resume": gm.GameTimeDialogueInputUnPause(); break;
            // GameTimePause stops only the time, so the Pause after it acts as a resume, with no
            // movement saved to give back.
            default: gm.GameTimePause(); gm.Pause(); break;
        }
        Assert.False(gm.Paused);
        Assert.True(gm.CanMove);
    }

    [Fact]
    public void A_scene_change_while_paused_resumes_time_and_the_dialogue_monitors()
    {
        using var g = new GameHost();
        var gm = GameManager.Instance;
        g.Step(); // the one-time start subscribes to scene changes
        gm.PauseGame();
        g.LoadScene(GameHost.LevelScene);
        Assert.False(gm.Paused);
        // The pause had set the scale to 0. Unless the scene change undid that, the new level
        // would load but stand still.
        Assert.Equal(1f, g.Host.Clock.TimeScale);
        var dialogue = DialogueSystem.Of(g.Host);
        Assert.False(dialogue.IsPaused);
        Assert.True(dialogue.SelectionMonitoring && dialogue.KeyTriggers);
        Assert.Equal(ContinueButtonMode.Always, dialogue.ContinueMode);
        // The pause screen must not keep the input focus once its scene is gone.
        Assert.Null(GetFocusCanvas());
    }

    /// <summary>
    /// The last row has a name that maps to nothing, and it falls back to English.
    /// </summary>
    [Theory]
    [InlineData("简体中文", "cn")]
    [InlineData("繁体中文", "tcn")]
    [InlineData("English", "en")]
    [InlineData("日本語", "jp")]
    [InlineData("Français", "en")]
    public void The_stored_language_name_maps_to_a_code(string stored, string code)
    {
        using var g = new GameHost();
        PlayerPrefs.SetString("GameLanguage", stored);
        var gm = GameManager.Instance;
        gm.SetLanguage();
        Assert.Equal(code, gm.lanCode);
        // The dialogue system must receive the same code, or its lines would stay in another
        // language than the rest.
        Assert.Equal(code, DialogueSystem.Of(g.Host).Language);
    }

    /// <summary>
    /// Integer division drops the fraction: 2400 / 1080 gives 2 and allows landscape only, 1920 /
    /// 1080 gives 1 and allows both, and 1080 / 2400 gives 0 and allows portrait only.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, false, true)]
    [InlineData(1920, 1080, true, true)]
    [InlineData(1080, 2400, true, false)]
    public void Rotation_follows_the_integer_ratio_of_the_screen(int w, int h, bool portrait, bool landscape)
    {
        using var g = new GameHost();
        lastScreenWidth = w;
        lastScreenHeight = h;
        CheckDisplayAllowedRotation();
        var rot = Screen.AutoRotation;
        Assert.Equal((portrait, portrait, landscape, landscape), (rot.Portrait, rot.PortraitUpsideDown, rot.LandscapeLeft, rot.LandscapeRight));
    }

    /// <summary>
    /// At 1024 by 768 a 16:9 picture is 576 high, 0.75 of the screen, leaving 0.125 above and
    /// below. At 2400 by 1080 it is 1920 wide, 0.8 of the screen, leaving 0.1 on either side.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(2400, 1080, 0.1f, 0f, 0.8f, 1f)]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f)]
    public void Cameras_are_fitted_to_sixteen_by_nine(int w, int h, float x, float y, float width, float height)
    {
        using var g = new GameHost();
        var cam = GameHost.Add<Camera>();
        lastScreenWidth = w;
        lastScreenHeight = h;
        CameraResize(cam);
        var v = cam.Viewport;
        Assert.Equal(new Rect(x, y, width, height), new Rect(Round(v.X), Round(v.Y), Round(v.Width), Round(v.Height)));
    }

    /// <summary>
    /// Rounded to four decimals because the rectangles are compared exactly, and values such as 0.1
    /// and 0.8 come out of float division.
    /// </summary>
    private static float Round(float f) => MathF.Round(f, 4);
}
