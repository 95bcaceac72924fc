using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// A level-script thread: runs the compiled lines of one command group at a time as a routine of the frame
/// loop, waits on its pause flag after a holding line, follows the memory clock's stamps under the memory
/// timer, and at the end of a run resumes the thread that waited for it.
/// </summary>
public partial class PausibleScripting : Behaviour
{
    /// <summary>The script's name; threads are found by it.</summary>
    public string scriptName = "";

    /// <summary>The group of the latest run (also a group the thread does not hold).</summary>
    public string currentGroupName = "";

    /// <summary>Begin "InitGroup" when the frame loop first runs the thread.</summary>
    public bool executeOnStart;

    /// <summary>Remove and destroy the thread at the end of a run.</summary>
    public bool destoryOnEnd;

    /// <summary>The thread's group table, added by reading its script.</summary>
    public CommandGroupDispatcher? dispatcher;

    /// <summary>The current run.</summary>
    public Routine? scripting;

    /// <summary>A stage script or a character's script.</summary>
    public ScriptType scriptType = ScriptType.StageScript;

    /// <summary>The pause flag: while set after a holding line, the run waits.</summary>
    public bool pauseScripting;

    /// <summary>A thread to resume at the end of this thread's run.</summary>
    public PausibleScripting? waitingExecutor;

    /// <summary>How stamps and timed waits behave; fixed while the script is read.</summary>
    public TimerType timerType = TimerType.Regular;

    /// <summary>The timed-wait slot: at most one timed wait at a time.</summary>
    public Routine? waitingCoroutine;

    /// <summary>Drop the next line the run reaches.</summary>
    public bool skipping;

    /// <summary>The running variable waits.</summary>
    public List<Routine> waitVariableCoroutines = [];

    /// <summary>Invoked once at the end of a run.</summary>
    public EventList? endingCallback;

    /// <summary>The scene object whose script event last started the thread.</summary>
    public GameObject? scriptEventObject;

    // Runs are told apart by a count: a run restarted during its holding line ends there even when the new run
    // has already cleared the flag.
    private int _run;
    private Routine? _gamePlayWait;

    private static readonly HostLocal<PausibleScripting?> s_running = new();

    /// <summary>
    /// The thread whose line is running now: shared actions that act on their own thread reach it here. A run
    /// and a delayed line's timer set it around each action.
    /// </summary>
    public static PausibleScripting? Running
    {
        get => s_running.Value;
        internal set => s_running.Value = value;
    }

    /// <summary>What the thread waits on now, for the monitor.</summary>
    public string WaitingOn { get; private set; } = "";

    /// <summary>Sets the pause flag.</summary>
    public void PauseScripting() => pauseScripting = true;

    /// <summary>Clears the pause flag; the run goes on at its next check.</summary>
    public void ResumeScripting() => pauseScripting = false;

    /// <summary>Sets the skip flag: the run drops the next line it reaches.</summary>
    public void Skipping() => skipping = true;

    /// <summary>Deactivates the scene object whose script event last started the thread, when there is one.</summary>
    public void DisableScriptEventObject()
    {
        if (scriptEventObject) scriptEventObject!.SetActive(false);
    }

    /// <summary>
    /// Restarts the thread at a group: stops the timed wait and the current run (and any game-play or variable
    /// wait), records the caller to resume and the calling object, clears the pause flag and runs the group's
    /// first lines inside this call.
    /// </summary>
    public void StartScripting(string groupName, PausibleScripting? waitingExe = null, bool clearWaitingScript = false, GameObject? scriptEventObject = null)
    {
        if (!this) return;
        StopCoroutine(waitingCoroutine);
        waitingCoroutine = null;
        StopGamePlayWait();
        ScriptVariable.StopWaitVariables(this);
        if (scriptEventObject is not null) this.scriptEventObject = scriptEventObject;
        if (clearWaitingScript) waitingExecutor = null;
        if (waitingExe is not null)
        {
            if (waitingExecutor is { } old && old != waitingExe) ReleaseWaiter($"another thread now waits for '{scriptName}'");
            waitingExecutor = waitingExe;
        }
        StopCoroutine(scripting);
        pauseScripting = false;
        int run = ++_run;
        // A group that jumps back to itself without a wait would recurse in one frame until the stack gives
        // out; past a few nested starts the new run waits a frame, so such a loop only spins once a frame.
        bool defer = _nestedStarts >= MaxNestedStarts;
        _nestedStarts++;
        try
        {
            scripting = StartCoroutine(Run(groupName, run, defer));
        }
        finally
        {
            _nestedStarts--;
        }
    }

    private const int MaxNestedStarts = 16;
    private int _nestedStarts;

    /// <summary>Resumes the waiting thread at once when this thread will not reach an end of run for it.</summary>
    internal void ReleaseWaiter(string why)
    {
        if (waitingExecutor is not { } w) return;
        waitingExecutor = null;
        if (!w) return;
        Log.Warning($"Script '{w.scriptName}' goes on at once: {why}.", this);
        w.ResumeScripting();
    }

    private void StopGamePlayWait()
    {
        StopCoroutine(_gamePlayWait);
        _gamePlayWait = null;
    }

    protected override void OnDestroy()
    {
        if (Running == this) Running = null;
        ReleaseWaiter($"'{scriptName}' was destroyed");
    }
}
