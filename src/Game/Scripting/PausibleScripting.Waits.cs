using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Tarnwick.BrenholtEngine;
using Orvenai;

namespace OrvenaiLevelScriptSpace;

public partial class PausibleScripting
{
    /// <summary>Starts a timed wait of that length in the wait slot, replacing the one there; sets the pause flag at once.</summary>
    public void PauseAndResumeAfter(float seconds)
    {
        StopCoroutine(waitingCoroutine);
        pauseScripting = true;
        if (seconds <= 0f || float.IsNaN(seconds))
        {
            waitingCoroutine = null;
            pauseScripting = false;
            return;
        }
        waitingCoroutine = StartCoroutine(TimedWait(seconds));
    }

    /// <summary>The same as <see cref="PauseAndResumeAfter(float)"/>.</summary>
    public void Wait(float seconds) => PauseAndResumeAfter(seconds);

    /// <summary>
    /// Compiles the command that waits TEXT seconds (read when the line is read); none when TEXT is no number.
    /// The action waits on the thread that runs it.
    /// </summary>
    public static Action? PauseAndResumeAfter(CommandLine line)
    {
        if (!ScriptNumber.TryParse(line.Text, out float seconds)) return null;
        return () => Running?.PauseAndResumeAfter(seconds);
    }

    /// <summary>
    /// Compiles the wait of a wait suffix: the trimmed text cut at ","; one piece is a fixed length, two are the
    /// bounds of a length drawn anew each time; anything else, or a piece that is no number, gives none.
    /// </summary>
    public Action? Wait(string text)
    {
        var pieces = text.Trim().Split(',');
        if (pieces.Length is < 1 or > 2) return null;
        if (!ScriptNumber.TryParse(pieces[0], out float low)) return null;
        if (pieces.Length == 1) return () => PauseAndResumeAfter(low);
        if (!ScriptNumber.TryParse(pieces[1], out float high)) return null;
        return () => PauseAndResumeAfter(high > low ? Rand.Range(low, high) : low);
    }

    // Without a memory clock: game time. With one: frame time that stands still while memory time is frozen,
    // unless the thread runs on the cutscene timer.
    private IEnumerator TimedWait(float seconds)
    {
        WaitingOn = "timed wait";
        if (!MemoryTimeManager.hasInstance)
        {
            yield return new WaitForSeconds(seconds);
        }
        else
        {
            float elapsed = 0f;
            while (elapsed < seconds)
            {
                yield return null;
                var clock = MemoryTimeManager.Instance;
                if (timerType == TimerType.Cutscene || clock is null || !clock.isPaused) elapsed += GameTime.DeltaTime;
            }
        }
        waitingCoroutine = null;
        pauseScripting = false;
    }

    /// <summary>Holds the thread until the game state is <c>InGamePlay</c>; a restart cancels it.</summary>
    public void WaitForInGamePlayState()
    {
        StopGamePlayWait();
        pauseScripting = true;
        _gamePlayWait = StartCoroutine(GamePlayWait());
    }

    private IEnumerator GamePlayWait()
    {
        while (!InGamePlay())
        {
            WaitingOn = "InGamePlay";
            yield return null;
        }
        _gamePlayWait = null;
        pauseScripting = false;
    }

    private static bool InGamePlay() => GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay;

    /// <summary>The routine of a delayed line, hosted on the line's own object: fires after its delay, or at once once memory time is frozen.</summary>
    public static IEnumerator DelayedAction(ScriptingCommand command, PausibleScripting thread)
    {
        float delay = command.commandDelayMax > command.commandDelay ? Rand.Range(command.commandDelay, command.commandDelayMax) : command.commandDelay;
        if (!MemoryTimeManager.hasInstance)
        {
            if (delay > 0f) yield return new WaitForSeconds(delay);
        }
        else
        {
            float waited = 0f;
            while (true)
            {
                var clock = MemoryTimeManager.Instance;
                if (clock is null || clock.isPaused || waited >= delay) break;
                yield return null;
                waited += GameTime.DeltaTime;
            }
        }
        var before = Running;
        Running = thread ? thread : null;
        try
        {
            command.executeMethod();
        }
        finally
        {
            Running = before;
        }
    }
}
