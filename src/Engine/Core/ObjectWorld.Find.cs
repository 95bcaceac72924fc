namespace Engine.Core;

public sealed partial class ObjectWorld
{
    /// <summary>
    /// Walks every object in search order: loaded scenes by load order, then the persistent objects,
    /// each tree in pre-order. The visitor returns false to stop.
    /// </summary>
    internal void Walk(Func<GameObject, bool> visit, bool includeInactive)
    {
        foreach (var scene in _host.Scenes.SearchOrder())
        {
            for (int i = 0; i < scene._roots.Count; i++)
                if (!WalkTree(scene._roots[i], visit, includeInactive)) return;
        }
    }

    private static bool WalkTree(GameObject go, Func<GameObject, bool> visit, bool includeInactive)
    {
        if (!includeInactive && !go._activeInHierarchy) return true;
        if (!visit(go)) return false;
        var children = go.Transform._children;
        for (int i = 0; i < children.Count; i++)
            if (!WalkTree(children[i].GameObject, visit, includeInactive)) return false;
        return true;
    }

    internal GameObject? FindByName(string name)
    {
        GameObject? found = null;
        Walk(go =>
        {
            if (!string.Equals(go.Name, name, StringComparison.Ordinal)) return true;
            found = go;
            return false;
        }, false);
        return found;
    }

    internal GameObject? FindWithTag(string tag)
    {
        GameObject? found = null;
        Walk(go =>
        {
            if (!go.CompareTag(tag)) return true;
            found = go;
            return false;
        }, false);
        return found;
    }

    internal List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        Walk(go =>
        {
            if (go.CompareTag(tag)) list.Add(go);
            return true;
        }, false);
        return list;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        T? found = null;
        Walk(go =>
        {
            found = go.GetComponent<T>();
            return found is null;
        }, includeInactive);
        return found;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        Walk(go =>
        {
            go.GetComponents(list);
            return true;
        }, includeInactive);
        return list;
    }
}
