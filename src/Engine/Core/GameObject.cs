namespace Engine.Core;

/// <summary>A named object in a scene: a transform, an ordered list of components, a tag, a layer and an active flag.</summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> _components = new(4);
    internal Scene? _scene;
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    private string _name;
    private CancellationTokenSource? _destroyCts;

    /// <summary>Creates an empty active object at the root of the scene being built (normally the active scene).</summary>
    public GameObject(string name = "GameObject")
    {
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        Transform._awoken = true;
        _components.Add(Transform);
        var host = EngineHost.Current;
        (host.World.ConstructionScene ?? host.Scenes.ActiveScene).AddRoot(this);
        _activeInHierarchy = _scene!.IsLive;
    }

    public override string Name { get => _name; set => _name = value ?? ""; }

    public Transform Transform { get; }

    /// <summary>Any string; compared ordinally and case-sensitively.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0–31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every ancestor active, and its scene activated.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene Scene => _scene!;

    /// <summary>Cancelled when this object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken => (_destroyCts ??= new()).Token;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; enable, disable and wake run at once for the affected subtree.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || _destroyed) return;
        _activeSelf = value;
        EngineHost.Current.World.RefreshActivation(this);
    }

    /// <summary>Adds a component; on an active object it wakes (and, if enabled, is enabled) before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy) EngineHost.Current.World.WakeAndEnable(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void HierarchyChanged(bool wasActive)
    {
        if (wasActive != ComputeActive()) EngineHost.Current.World.RefreshActivation(this);
    }

    internal bool ComputeActive()
    {
        if (!_activeSelf || _scene is null) return false;
        var parent = Transform.Parent;
        return parent is null ? _scene.IsLive : parent.GameObject._activeInHierarchy;
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in Transform._children) child.GameObject.SetSceneRecursive(scene);
    }

    internal void CancelDestroyToken() => _destroyCts?.Cancel();

    internal Component ComponentAtSameIndex(Component original)
    {
        int index = original.GameObject._components.IndexOf(original);
        return _components[index];
    }
}
