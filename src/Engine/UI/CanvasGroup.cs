using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades and gates a UI subtree: effective values multiply (alpha) or combine with "and" (interactable,
/// blocks raycasts) up the hierarchy, stopping after a group that ignores its parents. Components below that
/// implement <see cref="ICanvasGroupChangedHandler"/> hear every change.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Opacity multiplier in [0, 1] for everything below.</summary>
    [SerializeField] public float Alpha { get => _alpha; set { value = Math.Clamp(value, 0f, 1f); if (_alpha == value) return; _alpha = value; Notify(); } }

    [SerializeField] public bool Interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; Notify(); } }

    [SerializeField] public bool BlocksRaycasts { get => _blocksRaycasts; set { if (_blocksRaycasts == value) return; _blocksRaycasts = value; Notify(); } }

    /// <summary>Stops the effective values at this group: groups above it no longer count.</summary>
    [SerializeField] public bool IgnoreParentGroups { get => _ignoreParentGroups; set { if (_ignoreParentGroups == value) return; _ignoreParentGroups = value; Notify(); } }

    protected override void OnEnable() => Notify();
    protected override void OnDisable() => Notify();

    /// <summary>The product of the live groups' alphas from <paramref name="go"/> up.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        float a = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var g = Find(t.GameObject);
            if (g is null) continue;
            a *= g._alpha;
            if (g._ignoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether every live group from <paramref name="go"/> up allows interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var g = Find(t.GameObject);
            if (g is null) continue;
            if (!g._interactable) return false;
            if (g._ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Whether every live group from <paramref name="go"/> up lets raycasts hit.</summary>
    public static bool AllowsRaycasts(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var g = Find(t.GameObject);
            if (g is null) continue;
            if (!g._blocksRaycasts) return false;
            if (g._ignoreParentGroups) break;
        }
        return true;
    }

    // The group's own enabled state counts, not only its object's: a disabled group has no effect.
    internal static CanvasGroup? Find(GameObject go)
    {
        var list = go._components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is CanvasGroup g && g.IsActiveAndEnabled) return g;
        return null;
    }

    private void Notify()
    {
        if (Owner is null) return;
        NotifyTree(Transform);
    }

    private static void NotifyTree(Transform t)
    {
        var list = t.GameObject._components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ICanvasGroupChangedHandler h && list[i] is Behaviour { IsActiveAndEnabled: true }) h.OnCanvasGroupChanged();
        for (int i = 0; i < t.ChildCount; i++) NotifyTree(t.GetChild(i));
    }
}
