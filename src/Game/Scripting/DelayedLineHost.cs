using System.Collections;
using Engine.Core;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The object of its own that hosts one delayed script line, so that restarting, stopping or destroying the
/// thread does not cancel it. It is destroyed once its line has fired or failed.
/// </summary>
public sealed class DelayedLineHost : Behaviour
{
    /// <summary>Hands a line to a new host, which runs it after its delay.</summary>
    public static void Start(ScriptingCommand command, PausibleScripting thread)
    {
        var host = new GameObject("Delayed " + thread.scriptName).AddComponent<DelayedLineHost>();
        host.StartCoroutine(host.Fire(command, thread));
    }

    private IEnumerator Fire(ScriptingCommand command, PausibleScripting thread)
    {
        try
        {
            var inner = PausibleScripting.DelayedAction(command, thread);
            while (inner.MoveNext()) yield return inner.Current;
        }
        finally
        {
            Destroy(GameObject);
        }
    }
}
