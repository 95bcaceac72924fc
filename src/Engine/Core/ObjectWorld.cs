using Engine.Timing;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Owns the live object model of one host: activation and life-cycle callbacks, the per-phase behaviour
/// lists, the start queue and the deferred destroys.
/// </summary>
public sealed partial class ObjectWorld
{
    private readonly EngineHost _host;
    private readonly BehaviourList _fixed = new();
    private readonly BehaviourList _update = new();
    private readonly BehaviourList _late = new();
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<(EngineObject Target, double DueTime)> _delayedDestroys = [];
    private readonly List<Transform> _scratch = [];

    internal ObjectWorld(EngineHost host) => _host = host;

    /// <summary>Scene that new objects join while a scene file is being built; null means the active scene.</summary>
    internal Scene? ConstructionScene { get; set; }

    /// <summary>Bumped whenever a parent, a sibling order or an activation changes anywhere; the UI lays out again when it moves.</summary>
    public int HierarchyVersion { get; internal set; }

    /// <summary>Number of behaviours with a per-frame update.</summary>
    public int UpdateCount => _update.Count;

    internal void RefreshActivation(GameObject go)
    {
        bool should = go.ComputeActive();
        if (should == go._activeInHierarchy) return;
        HierarchyVersion++;
        if (should) ActivateTree(go);
        else DeactivateTree(go);
    }

    /// <summary>Wakes and enables a newly live subtree, object by object in pre-order.</summary>
    internal void ActivateTree(GameObject root)
    {
        if (!root.ComputeActive()) return;
        root._activeInHierarchy = true;
        // Index loops: a wake may add components or children; the new ones are handled by their own calls.
        for (int i = 0; i < root._components.Count; i++)
        {
            var c = root._components[i];
            if (!c._destroyed && root._activeInHierarchy) WakeAndEnable(c);
        }
        var children = root.Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child._activeInHierarchy && !child._destroyed) ActivateTree(child);
        }
    }

    private void DeactivateTree(GameObject root)
    {
        if (!root._activeInHierarchy) return;
        root._activeInHierarchy = false;
        for (int i = 0; i < root._components.Count; i++)
        {
            if (root._components[i] is Behaviour b)
            {
                RoutineScheduler.StopAll(b);
                if (b._live) DisableBehaviour(b);
            }
        }
        var children = root.Transform._children;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].GameObject);
    }

    internal void WakeAndEnable(Component c)
    {
        if (!c._awoken) Guard(c, static x => x.RunAwake());
        if (c._destroyed || c.Owner is null || !c.Owner._activeInHierarchy) return;
        if (c is Behaviour b && b.Enabled && !b._live) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        b._live = true;
        if (b._type.HasFixedUpdate) _fixed.Add(b);
        if (b._type.HasUpdate) _update.Add(b);
        if (b._type.HasLateUpdate) _late.Add(b);
        if (!b._started && !b._startQueued)
        {
            b._startQueued = true;
            _startQueue.Add(b);
        }
        Guard(b, static x => x.RunEnable());
    }

    internal void DisableBehaviour(Behaviour b)
    {
        b._live = false;
        if (b._type.HasFixedUpdate) _fixed.Remove(b);
        if (b._type.HasUpdate) _update.Remove(b);
        if (b._type.HasLateUpdate) _late.Remove(b);
        Guard(b, static x => x.RunDisable());
    }

    /// <summary>Starts every behaviour enabled since the last pass (also those enabled during this pass).</summary>
    internal void RunStartPass()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b._startQueued = false;
            if (b._live && !b._started && !b._destroyed) Guard(b, static x => x.RunStart());
        }
        _startQueue.Clear();
    }

    internal void RunFixedUpdate() => RunList(_fixed, Phase.Fixed);
    internal void RunUpdate() => RunList(_update, Phase.Update);
    internal void RunLateUpdate() => RunList(_late, Phase.Late);

    private enum Phase { Fixed, Update, Late }

    private static void RunList(BehaviourList list, Phase phase)
    {
        int n = list.Prepare();
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            // Blank slots are behaviours disabled during this walk; unstarted ones were enabled after the start pass.
            if (b is null || !b._live || !b._started) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Fixed: b.RunFixedUpdate(); break;
                    case Phase.Update: b.RunUpdate(); break;
                    default: b.RunLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, b);
            }
        }
    }

    private static void Guard<T>(T target, Action<T> call) where T : Component
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Log.Exception(e, target);
        }
    }
}
