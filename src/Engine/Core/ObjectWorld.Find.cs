/*
 * Finds objects and components by walking the scene trees; no index is kept, so a lookup visits
 * objects until it has its answer. The lookups hand Walk a lambda or a struct visitor, Walk goes
 * through the roots of each scene, and WalkTree recurses into the children. A visitor's false
 * travels back up through WalkTree and ends the whole walk. Name and tag lookups skip inactive
 * objects, while component lookups let the caller choose.
 */
namespace Engine.Core;

public sealed partial class ObjectWorld
{
    /// <summary>What a walk calls on each object; a struct visitor lets a walk run without allocating.</summary>
    internal interface IVisitor
    {
        /// <summary>False stops the walk.</summary>
        bool Visit(GameObject go);
    }

    private readonly struct FuncVisitor(Func<GameObject, bool> visit) : IVisitor
    {
        public bool Visit(GameObject go) => visit(go);
    }

    private readonly struct CollectVisitor<T>(List<T> into) : IVisitor where T : class
    {
        public bool Visit(GameObject go)
        {
            go.GetComponents(into);
            return true;
        }
    }

    /// <summary>
    /// Walks every object in search order: loaded scenes by load order, then the persistent objects,
    /// each tree in pre-order. The visitor returns false to stop.
    /// </summary>
    internal void Walk(Func<GameObject, bool> visit, bool includeInactive)
    {
        var v = new FuncVisitor(visit);
        Walk(ref v, includeInactive);
    }

    /// <summary>
    /// The struct constraint avoids boxing the visitor, and ref passes the same one through the
    /// whole recursion.
    /// </summary>
    private void Walk<TV>(ref TV visitor, bool includeInactive) where TV : struct, IVisitor
    {
        foreach (var scene in _host.Scenes.SearchOrder())
        {
            for (int i = 0; i < scene._roots.Count; i++)
                if (!WalkTree(scene._roots[i], ref visitor, includeInactive)) return;
        }
    }

    private static bool WalkTree<TV>(GameObject go, ref TV visitor, bool includeInactive) where TV : struct, IVisitor
    {
        // An inactive object has no active descendants, so its subtree is skipped whole; true lets
        // the walk go on to its siblings.
        if (!includeInactive && !go._activeInHierarchy) return true;
        if (!visitor.Visit(go)) return false;
        var children = go.Transform._children;
        // With children B and C under A, and D under B, the order is A, B, D, C. Count is read
        // again on each turn, so a visitor may add children.
        for (int i = 0; i < children.Count; i++)
            if (!WalkTree(children[i].GameObject, ref visitor, includeInactive)) return false;
        return true;
    }

    /// <summary>
    /// Returns the first match in walk order, or null; case matters, so "player" does not find
    /// "Player".
    /// </summary>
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
            // Overwritten on each visit, so it stays null unless the walk stopped on a hit.
            found = go.GetComponent<T>();
            return found is null;
        }, includeInactive);
        return found;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Fills the list (cleared first) without allocating beyond its own growth.</summary>
    internal void FindAll<T>(List<T> into, bool includeInactive) where T : class
    {
        into.Clear();
        var v = new CollectVisitor<T>(into);
        Walk(ref v, includeInactive);
    }
}
