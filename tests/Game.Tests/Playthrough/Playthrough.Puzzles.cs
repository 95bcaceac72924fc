using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// Every puzzle's step, found by its name: a puzzle's part adds <c>Solve&lt;Puzzle&gt;AndComeBack()</c> (the
    /// walking devices: from the first level, back to where it began) and <c>Solve&lt;Puzzle&gt;ByTouch()</c>
    /// (touch), and the journey runs this device's steps here, in name order.
    /// </summary>
    public void SolveEveryPuzzle()
    {
        string suffix = CanWalk ? "AndComeBack" : "ByTouch";
        var steps = typeof(Playthrough).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name.StartsWith("Solve", StringComparison.Ordinal) && m.Name.EndsWith(suffix, StringComparison.Ordinal)
                        && m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
            .OrderBy(m => m.Name, StringComparer.Ordinal)
            .ToList();
        Assert.NotEmpty(steps);
        foreach (var step in steps)
        {
            try { step.Invoke(this, null); }
            catch (TargetInvocationException e) when (e.InnerException is not null) { ExceptionDispatchInfo.Capture(e.InnerException).Throw(); }
        }
    }
}
