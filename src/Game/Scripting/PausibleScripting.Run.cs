using System.Collections;
using Engine.Diagnostics;
using Orvenai;

namespace OrvenaiLevelScriptSpace;

public partial class PausibleScripting
{
    private const string NextFrame = "";

    // One run of a group: each line in order, with the skip flag, the memory stamps, the holding lines and the
    // delayed lines; then the end of run. A holding line is a wait point: a restart meanwhile ends this run there.
    // WAITAFRAME starts it a frame late (a deep chain of jumps within one frame).
    private IEnumerator Run(string group, int run, bool waitAFrame = false)
    {
        if (waitAFrame)
        {
            yield return null;
            if (run != _run) yield break;
        }
        currentGroupName = group;
        skipping = false; // a skip still pending from the previous run is not carried over
        var lines = dispatcher?.Get(group);
        if (lines is null)
        {
            ReleaseWaiter($"'{scriptName}' holds no group '{group}'");
            yield break;
        }
        for (int i = 0; i < lines.Count; i++)
        {
            var k = lines[i];
            if (skipping)
            {
                skipping = false;
                continue;
            }
            if (timerType == TimerType.Memory)
            {
                if (MemoryTimeManager.hasInstance && MemoryTimeManager.Instance is { } clock && k.commandTimeStamp > clock.timer)
                {
                    WaitingOn = "stamp";
                    while (k.commandTimeStamp > clock.timer && clock)
                    {
                        yield return null;
                        if (run != _run) yield break;
                    }
                    WaitingOn = NextFrame;
                }
                if (k.commandTimeStamp < (OrvenaiLevelScript.Instance?.scriptStartTime ?? 0f)) continue;
            }
            if (k.pausing) pauseScripting = true;
            if (k.IsDelayed) DelayedLineHost.Start(k, this);
            else if (!RunAction(k))
            {
                ReleaseWaiter($"a line of '{scriptName}' failed");
                yield break;
            }
            if (!k.pausing) continue;
            if (run != _run) yield break;
            if (!pauseScripting) continue;
            WaitingOn = "pause flag";
            while (pauseScripting)
            {
                yield return null;
                if (run != _run) yield break;
            }
            WaitingOn = NextFrame;
        }
        EndOfRun();
    }

    private bool RunAction(ScriptingCommand k)
    {
        var before = Running;
        Running = this;
        try
        {
            k.executeMethod();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            return false;
        }
        finally
        {
            Running = before;
        }
    }

    private void EndOfRun()
    {
        if (waitingExecutor is { } w)
        {
            waitingExecutor = null;
            if (w) w.ResumeScripting();
        }
        if (endingCallback is { } callback)
        {
            endingCallback = null;
            callback.Invoke();
        }
        if (!destoryOnEnd) return;
        OrvenaiLevelScript.RemoveThread(this);
        Destroy(GameObject);
    }
}
