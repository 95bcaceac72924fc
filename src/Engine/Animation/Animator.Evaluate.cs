/*
 * Advances the animator's layers one after another: enter a waiting state, move time, fire events,
 * try transitions, apply the pose. Layer time is counted in clip lengths, so 1 is one full play.
 * Every change of state goes through SwitchTo, which calls the old state's behaviours, installs
 * the new state, then calls its behaviours. Those callbacks may replace the layer array, so
 * methods keep a reference to the array they began with and stop once _layers differs.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>One evaluation of every layer: pending play, time, events, at most one transition, then the pose.</summary>
    internal void Evaluate(float deltaTime)
    {
        var layers = _layers;
        for (int i = 0; i < layers.Length; i++)
        {
            EvaluateLayer(i, deltaTime);
            // A callback swapped the controller or destroyed us: the rest of this evaluation no longer applies.
            if (_layers != layers || _destroyed) return;
        }
    }

    private void EvaluateLayer(int index, float deltaTime)
    {
        var layers = _layers;
        var l = layers[index];
        if (l.PendingState >= 0)
        {
            int s = l.PendingState;
            // Cleared before the switch, so a play requested by a callback during it survives
            // until the next evaluation.
            l.PendingState = -1;
            SwitchTo(index, s, l.PendingTime);
        }
        else if (!l.Entered)
        {
            // First evaluation of the layer: its starting state is entered at the stored time, and
            // no exit callbacks run because Entered is still false.
            SwitchTo(index, l.State, l.Time);
        }
        if (_layers != layers) return;

        var state = _definition!.Layers[index].States[l.State];
        double rate = (double)Speed * StateSpeed(state);
        double previous = l.Time;
        double step = deltaTime * rate;
        // At zero speed time stands still and no events fire, yet transitions are still tested and
        // the pose is still applied.
        if (step != 0.0)
        {
            // Seconds become clip lengths: 0.1 s at rate 2 on a 0.5 s clip adds 0.4.
            l.Time = previous + step / ClipSeconds(l.Clip);
            // Events fire only while time runs forwards.
            if (step > 0.0) FireEvents(l, previous, l.Time);
            if (_layers != layers || _destroyed) return;
        }
        TryTransition(index, previous);
        if (_layers != layers) return;
        // SwitchTo changes this same layer object, so after a transition the new state's pose is
        // applied in this evaluation, without a frame's delay.
        ApplyPose(l);
    }

    /// <summary>
    /// The parameter multiplies the state's own speed and does not replace it; a negative index
    /// means there is none.
    /// </summary>
    private float StateSpeed(AnimatorState state)
        => state.SpeedParameter >= 0 ? state.Speed * (float)_values[state.SpeedParameter] : state.Speed;

    /// <summary>
    /// A missing clip counts as length 0, so it and very short clips are timed by MinClipSeconds.
    /// </summary>
    private static double ClipSeconds(AnimationClip? clip) => Math.Max(clip?.Length ?? 0f, MinClipSeconds);

    /// <summary>
    /// Transitions from any state are tried before the state's own, each list in array order. The
    /// first that passes is taken and ends the search, so a chain of states advances one step per
    /// evaluation.
    /// </summary>
    private void TryTransition(int index, double previous)
    {
        var layer = _definition!.Layers[index];
        var l = _layers[index];
        bool loop = l.Clip?.Loop ?? false;
        foreach (var t in layer.AnyStateTransitions)
        {
            // Otherwise a condition that stays true would restart the destination state from 0 at
            // every evaluation.
            if (t.Destination == l.State && !t.CanTransitionToSelf) continue;
            if (!Passes(t, previous, l.Time, loop)) continue;
            Take(index, t);
            return;
        }
        foreach (var t in layer.States[l.State].Transitions)
        {
            if (!Passes(t, previous, l.Time, loop)) continue;
            Take(index, t);
            return;
        }
    }

    private bool Passes(AnimatorTransition t, double previous, double now, bool loop)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime, previous, now, loop)) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        return true;
    }

    // A looping state offers an exit time below 1 once per cycle, as time crosses it; otherwise it stays
    // open from the moment it is reached, so conditions that come true later still leave.
    private static bool ExitReached(float exitTime, double previous, double now, bool loop)
    {
        if (now < exitTime) return false;
        if (!loop || exitTime >= 1f) return true;
        // The floor counts crossings. With exit time 0.75, going from 1.7 to 1.8 compares 1 with 0
        // and passes; from 1.8 to 1.9 compares 1 with 1 and does not.
        return Math.Floor(now - exitTime) > Math.Floor(previous - exitTime);
    }

    private bool Holds(in AnimatorCondition c)
    {
        double v = _values[c.Parameter];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0.0,
            AnimatorConditionMode.IfNot => v == 0.0,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    private void Take(int index, AnimatorTransition t)
    {
        var parameters = _definition!.Parameters;
        // Only triggers this transition tested are spent, and before the switch, so one set again
        // by a callback is kept. Layers share the values, so a later layer finds the trigger
        // already spent.
        foreach (var c in t.Conditions)
            if (parameters[c.Parameter].Type == AnimatorParameterType.Trigger) _values[c.Parameter] = 0.0;
        SwitchTo(index, t.Destination, 0.0);
    }

    private void SwitchTo(int index, int stateIndex, double normalizedTime)
    {
        var layers = _layers;
        var l = layers[index];
        if (l.Entered)
        {
            // Exit callbacks run while the layer still describes the old state; enter callbacks
            // wait until state, time, clip and targets are all replaced.
            CallBehaviours(index, l.State, enter: false);
            if (_layers != layers) return;
        }
        var state = _definition!.Layers[index].States[stateIndex];
        l.State = stateIndex;
        l.Time = normalizedTime;
        l.Entered = true;
        l.Clip = _controller!.Resolve(state.Clip);
        l.Targets = TargetsFor(l.Clip);
        CallBehaviours(index, stateIndex, enter: true);
    }

    private void CallBehaviours(int index, int stateIndex, bool enter)
    {
        var l = _layers[index];
        // Made on first use and kept with the layer, so a behaviour's own fields persist between
        // visits to its state.
        var list = l.Behaviours[stateIndex] ??= MakeBehaviours(_definition!.Layers[index].States[stateIndex]);
        if (list.Length == 0) return;
        var info = StateInfo(_definition!, index);
        var layers = _layers;
        foreach (var b in list)
        {
            try
            {
                if (enter) b.OnStateEnter(this, info, index);
                else b.OnStateExit(this, info, index);
            }
            catch (Exception e)
            {
                // A throwing behaviour is logged and the rest still run, so the switch is
                // completed.
                Log.Exception(e, this);
            }
            if (_layers != layers || _destroyed) return;
        }
    }

    private StateMachineBehaviour[] MakeBehaviours(AnimatorState state)
    {
        if (state.Behaviours.Length == 0) return [];
        var host = EngineHost.Current;
        var made = new List<StateMachineBehaviour>(state.Behaviours.Length);
        foreach (var entry in state.Behaviours)
        {
            var b = host.Registry.CreateStateBehaviour(entry.TypeName);
            // A type the registry cannot create is left out, so the result may be shorter than the
            // state's list.
            if (b is null) continue;
            if (entry.Fields.ValueKind == System.Text.Json.JsonValueKind.Object)
                host.SceneFiles.Values.Apply(b, entry.Fields, new Content.ReadContext(host, $"state '{state.Name}'"), BehaviourReserved);
            made.Add(b);
        }
        return [.. made];
    }

    private static readonly HashSet<string> BehaviourReserved = ["type"];
}
