/*
 * Delivers the events of a playing clip to the components of the animator's object. FireEvents
 * converts a step of normalised time to seconds and passes each event inside it to Fire, which
 * looks up the callable method per component and gets its argument from TryArgument. Handlers may
 * play, rebind or destroy this animator, so the scan checks its state after each event and stops
 * once that has changed.
 */
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

public sealed partial class Animator
{
    // Beyond this many whole loops in one step (a tiny clip, a huge delta) the older loops' events are dropped.
    private const int MaxLoopsPerStep = 4;

    /// <summary>Fires the events of the current clip in [previous, now) of normalised time; time runs forwards here.</summary>
    private void FireEvents(AnimatorLayerRuntime l, double previous, double now)
    {
        var clip = l.Clip;
        if (clip is null || clip.Events.Length == 0) return;
        double len = ClipSeconds(clip);
        // The start is included and the end is not, so an event exactly at now waits for the next
        // step instead of firing twice.
        double from = previous * len, to = now * len;
        var events = clip.Events;
        // Bind installs a new array, so comparing references later reveals a rebind done by a
        // handler.
        var layers = _layers;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Length; i++)
            {
                double at = events[i].Time;
                if (at < from || at >= to) continue;
                Fire(events[i]);
                if (_layers != layers || _destroyed || l.Clip != clip) return;
            }
            return;
        }
        // With a 2 s clip, a step from 0.9 to 1.2 covers 1.8 to 2.4 s; an event at 0.1 s is
        // skipped in cycle 0 and fires in cycle 1, at 2.1 s.
        long first = (long)Math.Floor(previous), last = (long)Math.Floor(now);
        if (last - first > MaxLoopsPerStep) first = last - MaxLoopsPerStep;
        for (long cycle = first; cycle <= last; cycle++)
        {
            for (int i = 0; i < events.Length; i++)
            {
                double at = cycle * len + events[i].Time;
                if (at < from || at >= to) continue;
                Fire(events[i]);
                if (_layers != layers || _destroyed || l.Clip != clip) return;
            }
        }
    }

    /// <summary>Calls the event's method on every component of this object that registered it as callable.</summary>
    private void Fire(AnimationEvent e)
    {
        var go = Owner;
        if (go is null) return;
        var host = EngineHost.Current;
        bool found = false;
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform) continue;
            var method = host.Registry.Find(c.GetType())?.FindMethod(e.Method);
            if (method is null) continue;
            // Set before the argument is read, so an unreadable argument is not reported as a
            // missing method.
            found = true;
            if (!TryArgument(host, e, method.ArgumentType, out var arg)) continue;
            try
            {
                method.Invoke(c, arg);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, c);
            }
        }
        if (!found && AnimatorSystem.Of(host).FirstMiss(_definition, e.Method))
            Log.Warning($"Animation event '{e.Method}' on '{go.Name}': no component has a callable method of that name; skipped.", this);
    }

    private static bool TryArgument(EngineHost host, AnimationEvent e, Type? type, out object? arg)
    {
        arg = null;
        if (type is null) return true;
        // The event keeps the result for one type, failures included; a receiver with another
        // argument type causes a new read.
        if (e._argType != type)
        {
            e._argType = type;
            e._argOk = true;
            e._argValue = e.Argument is { } raw
                ? host.SceneFiles.Values.Read(raw, type, new ReadContext(host, $"animation event '{e.Method}'"), out e._argOk)
                : DefaultOf(type);
        }
        arg = e._argValue;
        return e._argOk;
    }

    private static object? DefaultOf(Type type)
        => type == typeof(string) ? "" : type.IsValueType ? Activator.CreateInstance(type) : null;
}
