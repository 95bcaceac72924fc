/*
 * Destroys objects and components in two steps: Destroy only queues a request, and FlushDestroys
 * carries the queue out later. Delayed requests wait in their own list until the host clock
 * reaches their due time, then join the same queue. DestroyNow does the work at once, passing an
 * object to DestroyTree and a single component to DestroyComponent.
 */
using Engine.Timing;
using Engine.Diagnostics;

namespace Engine.Core;

public sealed partial class ObjectWorld
{
    internal void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target._destroyed || target._destroyQueued) return;
        if (target is Transform)
        {
            Log.Warning("A transform cannot be destroyed on its own; destroy its object instead.");
            return;
        }
        // The target is not marked as queued while it waits, so an earlier destroy can still
        // overtake this one. At time 10, a delay of 2.5 is due at 12.5.
        if (delay > 0f)
        {
            _delayedDestroys.Add((target, _host.Clock.Time + delay));
            return;
        }
        target._destroyQueued = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Carries out the destroys that are due; runs in the frame's teardown.</summary>
    internal void FlushDestroys()
    {
        double now = _host.Clock.Time;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (due > now) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
        // Destroy callbacks may queue more destroys; they are carried out in the same teardown.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    internal void DestroyNow(EngineObject target)
    {
        // A queued component may already have gone with its object.
        if (target._destroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            RoutineScheduler.StopAll(b);
            if (b._live) DisableBehaviour(b);
        }
        // A component that never woke gets no destroy callback.
        if (c._awoken) Guard(c, static x => x.RunDestroy());
        c.Owner?.RemoveComponent(c);
        c._destroyed = true;
    }

    private void DestroyTree(GameObject root)
    {
        var parent = root.Transform.Parent;
        if (parent is null) root._scene?.RemoveRoot(root);
        else parent.DetachChildForDestroy(root.Transform);

        // Disable the whole tree first, then run the destroy callbacks, then mark everything gone.
        DeactivateTree(root);
        _scratch.Clear();
        root.Transform.CollectDescendants(_scratch);
        var tree = _scratch.ToArray();
        _scratch.Clear(); // the scratch list would keep the destroyed tree, and through it its scene, alive
        // DeactivateTree returns early on inactive objects, so their routines are stopped here.
        foreach (var t in tree)
            foreach (var c in t.GameObject._components)
                if (c is Behaviour b) RoutineScheduler.StopAll(b);
        foreach (var t in tree)
        {
            var comps = t.GameObject._components;
            // Transforms count as awoken from construction, so they are left out by type.
            for (int i = 0; i < comps.Count; i++)
                if (comps[i]._awoken && comps[i] is not Transform) Guard(comps[i], static x => x.RunDestroy());
        }
        // A separate pass, so the callbacks above run before it marks anything in the tree as
        // destroyed.
        foreach (var t in tree)
        {
            foreach (var c in t.GameObject._components) c._destroyed = true;
            t.GameObject._destroyed = true;
            t.GameObject.CancelDestroyToken();
        }
    }
}
