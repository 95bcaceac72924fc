namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="into"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first match on this object or a descendant, in pre-order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform._children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match on this object and its descendants, in pre-order.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform._children) child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first match on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject._activeInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>An active object with exactly this name (no path syntax: "/" is part of a name).</summary>
    public static GameObject? Find(string name) => EngineHost.Current.World.FindByName(name);

    /// <summary>The first active object with the tag, in search order.</summary>
    public static GameObject? FindWithTag(string tag) => EngineHost.Current.World.FindWithTag(tag);

    /// <summary>Every active object with the tag, in search order.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => EngineHost.Current.World.FindAllWithTag(tag);

    /// <summary>The first component of a type in search order (loaded scenes by load order, persistent objects last).</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class
        => EngineHost.Current.World.FindFirst<T>(includeInactive);

    /// <summary>Every component of a type in search order.</summary>
    public static List<T> FindObjectsByType<T>(bool includeInactive = false) where T : class
        => EngineHost.Current.World.FindAll<T>(includeInactive);

    /// <summary>Every component of a type in search order, into a list the caller keeps (cleared first): no allocation per call.</summary>
    public static void FindObjectsByType<T>(List<T> results, bool includeInactive = false) where T : class
        => EngineHost.Current.World.FindAll(results, includeInactive);
}
