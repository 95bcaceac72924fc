using System.Numerics;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Soak;

/// <summary>
/// What must hold after every frame of play, whatever was pressed: nothing logged as an error, a time scale the game
/// sets, a defined game state, input and movement not left off once play is back, a save file that reads, and a
/// hero inside the level or dead and coming back (or on the death screen, whose Restart is the way back). <see cref="Broken"/> names the first that does not hold.
/// </summary>
internal sealed class SoakInvariants(Func<ContentHost> content, RandomPlayer player)
{
    private const float FastScale = 10f;
    private const int InputOffFrames = 300; // five seconds of play with input off is no panel closing
    // A scripted beat holds the hero still for seconds (a statue's camera visit lasts six): ten seconds is none.
    private const int HeldFrames = 600;
    private const int DeadFrames = 600; // the hero comes back two seconds after a death
    // A zone's conversation may hold the hero while its lines play by themselves (three lines of a second and a half
    // with their fades last 306 frames): frozen under such a conversation is judged against half a minute instead.
    private const int TalkingFrames = 1800;
    private const float Slack = 0.05f; // the bounds guard runs after the move; a float step of tolerance

    private int _inputOff, _unmoving, _talking, _rewinding, _dead;
    private (long Length, DateTime Written) _saveSeen;

    /// <summary>The program started again over the same data folder.</summary>
    public void Restarted()
    {
        _inputOff = _unmoving = _talking = _rewinding = _dead = 0;
    }

    /// <summary>The first invariant that does not hold after this frame, or null.</summary>
    public string? Broken()
        => Logged() ?? TimeScale() ?? GameState() ?? SaveFile() ?? Hero();

    // Read and dropped, so an hour of log lines does not count against the memory figures.
    private string? Logged()
    {
        var logs = content().Logs;
        try
        {
            foreach (var m in logs)
                if (m.Level is LogLevel.Error or LogLevel.Exception or LogLevel.Assert)
                    return $"logged [{m.Level}] {m.Text}{(m.StackTrace.Length > 0 ? "\n" + m.StackTrace : "")}";
            return null;
        }
        finally
        {
            logs.Clear();
        }
    }

    private string? TimeScale()
    {
        float scale = GameTime.TimeScale;
        bool paused = GameManager.HasInstance && GameManager.Instance.Paused;
        if (scale == 1f || (scale == 0f && paused) || (scale == FastScale && player.FastHeld) || SlowMotion(scale)) return null;
        return $"time scale {scale} (paused {paused}, fast-forward held {player.FastHeld})";
    }

    // A slow-motion component of the scene, or a spider's charge window while it is open, sets its own scales
    // between stopped and fast-forward.
    private static bool SlowMotion(float scale)
        => scale > 0f && scale < FastScale && (Engine.Core.GameObject.FindObjectsByType<SloMoTime>(false).Count > 0
                                                || Engine.Core.GameObject.FindObjectsByType<ChargeCollider>(false).Count > 0);

    private string? GameState()
    {
        if (!GameManager.HasInstance) return null;
        var gm = GameManager.Instance;
        if (!Enum.IsDefined(gm.GameState)) return $"game state {(int)gm.GameState} is none of the states";
        bool playing = gm.GameState == State.InGamePlay && !gm.Paused;
        bool rewinding = playing && WalkedBackByAShrine();
        _inputOff = playing && !rewinding && InputManager.Instance is { IsInputDisabled: true } ? _inputOff + 1 : 0;
        _rewinding = rewinding ? _rewinding + 1 : 0;
        bool frozen = playing && !gm.CanMove;
        bool held = frozen && HeldByConversation();
        _unmoving = frozen && !held ? _unmoving + 1 : 0;
        _talking = held ? _talking + 1 : 0;
        if (_inputOff > InputOffFrames) return $"input stayed off for {InputOffFrames} frames of play";
        if (_talking > TalkingFrames) return $"a conversation held the hero for {TalkingFrames} frames of play";
        if (_rewinding > TalkingFrames) return $"a rewind shrine walked the hero back for {TalkingFrames} frames of play";
        return _unmoving > HeldFrames ? $"the hero could not move for {HeldFrames} frames of play" : null;
    }

    // The rewind shrine takes the hero's input while it walks him back past its posts (about 9 s by design); its
    // graph says when: from "Rewind" through the posts' states until it fails, resets or opens.
    private static bool WalkedBackByAShrine()
    {
        foreach (var shrine in Engine.Core.GameObject.FindObjectsByType<global::ShrineRewindPuzzle>())
            if (shrine.GetComponent<Engine.StateGraphs.StateGraph>() is { } graph
                && (graph.CurrentStateName == "Rewind" || graph.CurrentStateName.StartsWith("Open", StringComparison.Ordinal)))
                return true;
        return false;
    }

    // A zone's conversation that keeps the hero still while it plays. The zone itself is asked: the game's shared
    // "a conversation plays" flag is cleared by whichever conversation ends first, while another still holds the hero.
    private static bool HeldByConversation()
    {
        foreach (var zone in Engine.Core.GameObject.FindObjectsByType<DialogueZone>())
            if (zone._playing && !zone.CanMoveWhileTalking) return true;
        return false;
    }

    // Read again whenever the file changed: it must decrypt and read into a record as the game would read it.
    private string? SaveFile()
    {
        var path = Path.Combine(content().DataDir, SaveManager.SaveFileName);
        var info = new FileInfo(path);
        if (!info.Exists || (info.Length, info.LastWriteTimeUtc) == _saveSeen) return null;
        _saveSeen = (info.Length, info.LastWriteTimeUtc);
        try
        {
            var plain = SaveFileCipher.Decrypt(File.ReadAllBytes(path), SaveManager.SavePassword);
            RecordJsonReader.Apply(plain, new GameData());
            return null;
        }
        catch (Exception e)
        {
            return $"the save file does not read: {e.GetType().Name}: {e.Message}";
        }
    }

    private string? Hero()
    {
        if (!GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero || LevelManager.Instance is not { } level) return null;
        if (hero.BehaviorState.IsDead)
        {
            // On the death screen the way back is the player's choice (Restart), however long it is in coming.
            bool choosing = GUIManager.HasInstance && GUIManager.Instance!.DeadPanel is { ActiveInHierarchy: true };
            if (!GameManager.Instance.Paused && !choosing) _dead++;
            return _dead > DeadFrames ? $"the hero stayed dead for {DeadFrames} frames" : null;
        }
        _dead = 0;
        if (hero.GetComponent<PlayerBounds>() is not { } guard || level.LevelBounds.Size == Vector3.Zero) return null;
        var p = hero.Transform.Position;
        var min = level.LevelBounds.Min;
        var max = level.LevelBounds.Max;
        string? Outside(PlayerBounds.BoundsBehavior side, bool past, string name)
            => side != PlayerBounds.BoundsBehavior.Nothing && past ? $"the hero at ({p.X}, {p.Y}) is past the {name} of the level ({min.X}, {min.Y})..({max.X}, {max.Y})" : null;
        return Outside(guard.Left, p.X < min.X - Slack, "left")
            ?? Outside(guard.Right, p.X > max.X + Slack, "right")
            ?? Outside(guard.Below, p.Y < min.Y - Slack, "bottom")
            ?? Outside(guard.Above, p.Y > max.Y + Slack, "top");
    }
}
