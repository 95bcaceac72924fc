/*
 * Copies an object tree and brings the copy to life. Clone works in two passes: CloneTree builds
 * the objects and components and records each original with its copy in a map, then CopyFields
 * fills in the data and uses the map to redirect references. The copy stays inactive throughout,
 * so no component wakes with half-filled fields. Instantiate then parents and places it, restores
 * the active flag and activates it last.
 */
using System.Collections;
using System.Numerics;
using Engine.Content;

namespace Engine.Core;

public sealed partial class ObjectWorld
{
    internal GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? at)
    {
        var copy = Clone(original, keepName: false);
        var t = copy.Transform;
        if (parent is not null) t.SetParent(parent, worldPositionStays);
        if (at is { } pr)
        {
            t.Position = pr.Position;
            t.Rotation = pr.Rotation;
        }
        // An inactive original gives an inactive copy, whose components do not wake until it is
        // activated.
        copy._activeSelf = original._activeSelf;
        // Wake and enable run now, so the caller can use the copy before its first frame.
        RefreshActivation(copy);
        return copy;
    }

    /// <summary>
    /// Deep-copies an object tree into the scene being built (or the active scene), inert: the root stays
    /// inactive until the caller sets its flag. Serialised fields are copied; references into the tree are
    /// remapped to the copy, references outside it and assets are shared.
    /// </summary>
    internal GameObject Clone(GameObject original, bool keepName)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var root = CloneTree(original, null, map);
        root.Name = keepName ? original.Name : original.Name + "(Clone)";
        root._activeSelf = false;
        // Needs the complete map, since a field may refer to an object that was cloned later than
        // its owner.
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);
        return root;
    }

    private GameObject CloneTree(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        dst._activeSelf = parent is null ? false : src._activeSelf;
        // The constructor sets this to true in a live scene; left so, AddComponent below would
        // wake each component before its fields are copied.
        dst._activeInHierarchy = false;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        if (parent is not null) dst.Transform.SetParent(parent, false);
        dst.Transform.ResetLocal(src.Transform.LocalPosition, src.Transform.LocalRotation, src.Transform.LocalScale);
        foreach (var c in src._components)
        {
            // The constructor has already made the copy's transform.
            if (c is Transform || c._destroyed) continue;
            var info = _host.Registry.Find(c.GetType());
            var copy = info?.Create() ?? (Component)Activator.CreateInstance(c.GetType())!;
            // Set before the component is attached, so a disabled original gives a copy that is
            // not enabled on waking.
            if (c is Behaviour b) ((Behaviour)copy).SetEnabledSilently(b.Enabled);
            dst.AddComponent(copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform._children) CloneTree(child.GameObject, dst.Transform, map);
        return dst;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var m in DataTypeInfo.Of(from.GetType()).Members) m.Set(to, CloneValue(m.Get(from), map));
    }

    private static object? CloneValue(object? v, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case null:
                return null;
            case EngineObject eo:
                // A field pointing to a child of the original gets the copied child; one pointing
                // to an object elsewhere in the scene keeps that object.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string or IAsset or Delegate:
                return v;
        }
        var type = v.GetType();
        if (type.IsValueType) return v;
        if (v is IEventListCopy events) return events.CopyWith(o => map.TryGetValue(o, out var m) ? m : o);
        if (v is Array arr)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CloneValue(arr.GetValue(i), map), i);
            return copy;
        }
        if (v is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(CloneValue(item, map));
            return copy;
        }
        // Plain data objects are copied member by member. They are not entered in the map, so one
        // referenced from two fields becomes two copies, and the data must not contain cycles.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var m in DataTypeInfo.Of(type).Members) m.Set(copy, CloneValue(m.Get(v), map));
            return copy;
        }
        // Other reference types, such as a class without a public parameterless constructor, are
        // shared with the original.
        return v;
    }
}
