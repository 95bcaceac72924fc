using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Runs routines: the first step inside the start call, later steps at the routine phase or the end of the
/// frame, in the order they last yielded. A seconds wait resumes at the first routine phase of a later frame
/// at which its clock has advanced by the duration.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineHost _host;
    private List<Routine> _waiting = [];
    private List<Routine> _carried = [];
    private readonly List<Routine> _yieldedDuringResume = [];
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endOfFrameNext = [];
    private bool _resuming;

    internal RoutineScheduler(EngineHost host) => _host = host;

    /// <summary>Routines waiting for a later frame.</summary>
    public int WaitingCount => _waiting.Count + _yieldedDuringResume.Count;

    internal Routine? Start(Behaviour host, IEnumerator body)
    {
        if (host is null || !host || !host.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: its host {(host is null || !host ? "is gone" : $"'{host.Name}' is inactive")}.");
            return null;
        }
        var r = new Routine(host, body);
        (host._routines ??= []).Add(r);
        Step(r);
        return r;
    }

    internal static void StopAll(Behaviour host)
    {
        var list = host._routines;
        if (list is null || list.Count == 0) return;
        var copy = list.ToArray();
        list.Clear();
        foreach (var r in copy) r.Stop();
    }

    /// <summary>Runs one step of a routine and files it under what it yielded.</summary>
    internal void Step(Routine r)
    {
        if (r.IsDone) return;
        bool more;
        try
        {
            more = r._body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, r.Host);
            more = false;
        }
        if (r.IsDone) return; // stopped from inside its own step
        if (!more)
        {
            r.Finish(true);
            return;
        }
        File(r, r._body.Current);
    }

    private void File(Routine r, object? yielded)
    {
        var clock = _host.Clock;
        r._yieldFrame = clock.CurrentFrame;
        r._predicate = null;
        switch (yielded)
        {
            case null:
                r._kind = Routine.WaitKind.NextFrame;
                break;
            case WaitForSeconds s:
                r._kind = Routine.WaitKind.Seconds;
                r._due = clock.Time + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r._kind = Routine.WaitKind.Realtime;
                r._due = clock.UnscaledTime + s.Seconds;
                break;
            case WaitUntil u:
                r._kind = Routine.WaitKind.Predicate;
                r._predicate = u.Predicate;
                r._predicateMeansWhile = false;
                break;
            case WaitWhile w:
                r._kind = Routine.WaitKind.Predicate;
                r._predicate = w.Predicate;
                r._predicateMeansWhile = true;
                break;
            case WaitForEndOfFrame:
                r._kind = Routine.WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                return;
            case IEnumerator nested:
                WaitFor(r, Start(r.Host, nested));
                return;
            case Routine other:
                WaitFor(r, other);
                return;
            default:
                r._kind = Routine.WaitKind.NextFrame; // anything else waits one frame
                break;
        }
        (_resuming ? _yieldedDuringResume : _waiting).Add(r);
    }

    internal void ResumeNextFrame(Routine r) => File(r, null);

    private void WaitFor(Routine r, Routine? child)
    {
        if (child is null || child.IsDone)
        {
            // Nothing to wait for: resume next frame, as a plain yield would.
            r._kind = Routine.WaitKind.NextFrame;
            (_resuming ? _yieldedDuringResume : _waiting).Add(r);
            return;
        }
        r._kind = Routine.WaitKind.Nested;
        child._waiter = r;
    }

    /// <summary>The routine phase: resumes every due routine, keeping yield order.</summary>
    internal void ResumeDue()
    {
        var clock = _host.Clock;
        int frame = clock.FrameCount;
        _resuming = true;
        var list = _waiting;
        _carried.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.IsDone) continue;
            if (r._yieldFrame == frame || !IsDue(r, clock))
            {
                _carried.Add(r);
                continue;
            }
            Step(r);
        }
        _resuming = false;
        _carried.AddRange(_yieldedDuringResume);
        _yieldedDuringResume.Clear();
        (_waiting, _carried) = (_carried, _waiting);
        _carried.Clear();
    }

    private static bool IsDue(Routine r, Clock clock) => r._kind switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.Seconds => clock.Time >= r._due - 1e-6,
        Routine.WaitKind.Realtime => clock.UnscaledTime >= r._due - 1e-6,
        Routine.WaitKind.Predicate => r._predicate!() != r._predicateMeansWhile,
        _ => false,
    };

    /// <summary>The end-of-frame phase: resumes routines that yielded the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        var list = _endOfFrame;
        _endOfFrame = _endOfFrameNext;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsDone) Step(r);
        }
        list.Clear();
        _endOfFrameNext = list;
    }
}
