using Engine.Timing;

namespace Engine.Async;

/// <summary>
/// Completes awaitable waits on the frame loop: next frame, until a predicate holds and delays on a named
/// clock, each in a named phase. A cancelled wait ends as a cancelled task.
/// </summary>
public sealed class FrameTaskScheduler
{
    private readonly Clock _clock;
    // Each phase's waits, and a spare list per phase that takes the waits added while the phase runs: the two
    // swap roles, so running a phase with any number of waits allocates nothing.
    private readonly List<Pending>[] _phases = [[], []];
    private readonly List<Pending>[] _spare = [[], []];

    internal FrameTaskScheduler(Clock clock) => _clock = clock;

    private sealed class Pending(TaskCompletionSource tcs, int frame)
    {
        public readonly TaskCompletionSource Tcs = tcs;
        public readonly int Frame = frame;
        public Func<bool>? Predicate;
        public double Due = double.NaN;
        public DelayClock Clock;
        public CancellationToken Token;
    }

    public int PendingCount => _phases[0].Count + _phases[1].Count;

    public Task NextFrame(TaskPhase phase = TaskPhase.Update, CancellationToken token = default)
        => Add(phase, token, static _ => { });

    public Task WaitUntil(Func<bool> predicate, TaskPhase phase = TaskPhase.Update, CancellationToken token = default)
        => Add(phase, token, p => p.Predicate = predicate);

    /// <summary>Waits <paramref name="milliseconds"/> on the given clock (game time by default).</summary>
    public Task Delay(int milliseconds, DelayClock clock = DelayClock.Scaled, TaskPhase phase = TaskPhase.Update, CancellationToken token = default)
        => Add(phase, token, p =>
        {
            p.Clock = clock;
            p.Due = (clock == DelayClock.Scaled ? _clock.Time : _clock.UnscaledTime) + milliseconds / 1000.0;
        });

    private Task Add(TaskPhase phase, CancellationToken token, Action<Pending> setup)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled(token);
        var p = new Pending(new TaskCompletionSource(), _clock.CurrentFrame) { Token = token };
        setup(p);
        _phases[(int)phase].Add(p);
        return p.Tcs.Task;
    }

    internal void Run(TaskPhase phase)
    {
        int index = (int)phase;
        var items = _phases[index];
        if (items.Count == 0) return;
        var added = _spare[index];
        added.Clear();
        _phases[index] = added;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var p = items[i];
            if (p.Token.IsCancellationRequested)
            {
                p.Tcs.TrySetCanceled(p.Token);
                continue;
            }
            bool done;
            try
            {
                done = p.Frame != _clock.FrameCount && IsDue(p);
            }
            catch (Exception e)
            {
                p.Tcs.TrySetException(e);
                continue;
            }
            if (done) p.Tcs.TrySetResult();
            else items[kept++] = p;
        }
        items.RemoveRange(kept, items.Count - kept);
        // Waits added by continuations that ran above went to the spare list; keep them after the old ones.
        items.AddRange(added);
        added.Clear();
        _phases[index] = items;
        _spare[index] = added;
    }

    private bool IsDue(Pending p)
    {
        if (p.Predicate is not null) return p.Predicate();
        if (double.IsNaN(p.Due)) return true;
        return (p.Clock == DelayClock.Scaled ? _clock.Time : _clock.UnscaledTime) >= p.Due - 1e-6;
    }
}
