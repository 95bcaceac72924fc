using Engine.Core;

namespace ScalePuzzle;

/// <summary>A pool of copies of one template object, reused once they are switched off.</summary>
public class Pooling : Behaviour
{
    public Transform? prototype;
    public Transform? parent;
    public List<Transform>? poolingList;

    public List<Transform> PoolingList => poolingList ??= [];

    /// <summary>The first switched-off copy, or a new one under <see cref="parent"/>; set active as asked. None when the template lacks a <typeparamref name="T"/>.</summary>
    public T? GetNoUseOneOrCreateOne<T>(bool active) where T : Component
    {
        if (prototype is null || !prototype || prototype.GameObject.GetComponent<T>() is null) return null;
        Transform? one = null;
        foreach (var t in PoolingList)
            if (t is not null && t && !t.GameObject.ActiveInHierarchy)
            {
                one = t;
                break;
            }
        if (one is null)
        {
            one = EngineObject.Instantiate(prototype.GameObject, parent, false).Transform;
            PoolingList.Add(one);
        }
        one.GameObject.SetActive(active);
        return one.GameObject.GetComponent<T>();
    }

    /// <summary>The <typeparamref name="T"/> of the copy at <paramref name="index"/>, or none.</summary>
    public T? GetUsingOneFormIndex<T>(int index) where T : Component
    {
        if (prototype is null || !prototype || prototype.GameObject.GetComponent<T>() is null) return null;
        if (index < 0 || index >= PoolingList.Count || PoolingList[index] is not { } t || !t) return null;
        return t.GameObject.GetComponent<T>();
    }

    /// <summary>A new list of the <typeparamref name="T"/> of every copy in use, in pool order; none when the template lacks one.</summary>
    public List<T>? GetActiveList<T>() where T : Component
    {
        if (prototype is null || !prototype || prototype.GameObject.GetComponent<T>() is null) return null;
        var list = new List<T>();
        foreach (var t in PoolingList)
            if (t is not null && t && t.GameObject.ActiveInHierarchy && t.GameObject.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }

    /// <summary>Destroys every copy and forgets them, or only switches them off.</summary>
    public void Clear(bool isDestory)
    {
        if (isDestory)
        {
            foreach (var t in PoolingList)
                if (t is not null && t) EngineObject.Destroy(t.GameObject);
            PoolingList.Clear();
            return;
        }
        foreach (var t in PoolingList)
            if (t is not null && t) t.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!QuitUtil.isQuitting) Clear(true);
    }
}
