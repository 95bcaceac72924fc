using Engine.Core;
using Engine.Diagnostics;
using TestSupport;

namespace Engine.Tests.Core;

/// <summary>The current host belongs to the thread that made it (or made it current): another thread reaches none.</summary>
public sealed class CurrentHostTests
{
    [Fact]
    public void A_thread_without_a_host_of_its_own_reaches_none_and_is_told_so()
    {
        using var t = new TestHost();
        (EngineHost? Try, string? Error, int Logged) seen = default;
        var thread = new Thread(() =>
        {
            var error = Record.Exception(() => EngineHost.Current);
            Log.Warning("from a thread without a host");
            seen = (EngineHost.TryCurrent, error?.Message, t.Logs.Count);
        });
        thread.Start();
        thread.Join();

        Assert.Same(t.Host, EngineHost.Current);
        Assert.Null(seen.Try);
        Assert.Contains("No engine host is current on this thread", seen.Error);
        Assert.Equal(0, seen.Logged); // its log line went to the console, not into this host's log
    }

    [Fact]
    public void A_thread_that_makes_a_host_current_reaches_it_until_it_is_disposed()
    {
        using var t = new TestHost();
        (EngineHost? During, EngineHost? After) seen = default;
        var thread = new Thread(() =>
        {
            t.Host.MakeCurrent();
            var during = EngineHost.TryCurrent;
            t.Host.Dispose();
            seen = (during, EngineHost.TryCurrent);
        });
        thread.Start();
        thread.Join();

        Assert.Same(t.Host, seen.During);
        Assert.Null(seen.After);
    }
}
