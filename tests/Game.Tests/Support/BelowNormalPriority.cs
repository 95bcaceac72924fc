using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Game.Tests.Support;

/// <summary>
/// The headless tests (and the soak, which loads this assembly) keep every processor busy for minutes. The window
/// tests beside them play the real program in real time, and a program starved of the processor walks and fades
/// in other steps than their scripts wait for: the headless processes yield to them.
/// </summary>
internal static class BelowNormalPriority
{
    [ModuleInitializer]
    internal static void Lower()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            self.PriorityClass = ProcessPriorityClass.BelowNormal;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or PlatformNotSupportedException or InvalidOperationException) { }
    }
}
