using Engine.StateGraphs;
using OrvenaiLevelScriptSpace;

namespace StateGraphActions;

/// <summary>
/// Restarts the level scripts <see cref="scriptNames"/> from their start group. With <see cref="waitScripts"/> it
/// waits until every thread it started is gone (a thread goes when its group ends only if it is marked to be
/// removed at the end); names that are no registered script start nothing, and with none started it finishes at once.
/// </summary>
public class ExecuteScript : StateGraphAction
{
    public string[] scriptNames = [];
    public bool waitScripts = true;

    private readonly List<PausibleScripting> _threads = [];

    public override void Reset()
    {
        scriptNames = [];
        waitScripts = true;
    }

    public override void OnEnter()
    {
        _threads.Clear();
        _threads.AddRange(OrvenaiLevelScript.Execute([.. scriptNames ?? []]));
        if (!waitScripts || _threads.Count == 0) Finish();
    }

    public override void OnUpdate()
    {
        _threads.RemoveAll(static t => t is null || !t);
        if (_threads.Count == 0) Finish();
    }
}
