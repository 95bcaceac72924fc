using System.Numerics;

namespace Engine.Core;

public sealed partial class Transform
{
    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root of its scene), last among the
    /// siblings. With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == this) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) return; // never parent into our own subtree
        if (ReferenceEquals(parent, _parent)) return;

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        var owner = GameObject;
        bool wasActive = owner.ActiveInHierarchy;
        if (_parent is null) owner.Scene?.RemoveRoot(owner);
        else _parent._children.Remove(this);

        _parent = parent;
        if (parent is null) (owner.Scene ?? EngineHost.Current.Scenes.ActiveScene).AddRoot(owner);
        else
        {
            parent._children.Add(this);
            owner.SetSceneRecursive(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            _localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent is null ? rot : Quaternion.Inverse(parent.Rotation) * rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        _dirty = false;
        MarkDirty();
        EngineHost.Current.World.HierarchyVersion++;
        owner.HierarchyChanged(wasActive);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>This transform's index among its parent's children (or the scene's roots).</summary>
    public int GetSiblingIndex() => _parent is null ? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0 : _parent._children.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        EngineHost.Current.World.HierarchyVersion++;
        if (_parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The first direct child with exactly this name, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (string.Equals(c.GameObject.Name, name, StringComparison.Ordinal)) return c;
        return null;
    }

    /// <summary>Whether this transform is <paramref name="ancestor"/> or below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>This transform and every descendant, active or not, in pre-order.</summary>
    public void CollectDescendants(List<Transform> into, bool includeSelf = true)
    {
        if (includeSelf) into.Add(this);
        foreach (var c in _children) c.CollectDescendants(into, true);
    }

    internal void DetachChildForDestroy(Transform child)
    {
        _children.Remove(child);
        EngineHost.Current.World.HierarchyVersion++;
    }

    internal void ResetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        _dirty = false;
        MarkDirty();
    }
}
