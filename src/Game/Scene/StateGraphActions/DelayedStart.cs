using System.Collections;
using Engine.Core;
using Engine.StateGraphs;
using Engine.Timing;

namespace StateGraphActions;

/// <summary>
/// The characters' start delay: random between the bounds when randomised (kept in the action's delay), else the
/// fixed delay; 0 starts at once, above 0 waits that many real-time seconds (on the graph's object), below 0 never starts.
/// </summary>
public static class DelayedStart
{
    public static void Run(bool randomised, float min, float max, ref float delay, Action start, Func<IEnumerator, object?> startRoutine)
    {
        if (randomised) delay = Rand.Range(min, max);
        if (delay == 0f) start();
        else if (delay > 0f) startRoutine(After(delay, start));
    }

    private static IEnumerator After(float seconds, Action start)
    {
        yield return new WaitForSecondsRealtime(seconds);
        start();
    }
}
