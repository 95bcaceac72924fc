namespace Engine.Core;

/// <summary>A piece of behaviour or data attached to a <see cref="Core.GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    internal bool _awoken;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    internal GameObject? Owner => _gameObject;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>The owning object's tag.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once when the component first wakes (inside instantiate, add or first activation).</summary>
    internal virtual void RunAwake() => _awoken = true;

    /// <summary>Called when the component becomes live (enabled on an active object).</summary>
    internal virtual void RunEnable() { }

    /// <summary>Called when the component stops being live.</summary>
    internal virtual void RunDisable() { }

    /// <summary>Called once when the component is destroyed, only if it was woken.</summary>
    internal virtual void RunDestroy() { }

    /// <summary>Whether this component counts as enabled (a transform always is).</summary>
    internal virtual bool IsEnabledSelf => true;
}
