/*
 * Switches the game objects of a scroll view's labels on and off, by whether their world boxes
 * overlap the viewport's box grown by a margin. Awake finds the view's parts, then OnEnable, Start
 * and RefreshTextComponents fill the shared label list, and LateUpdate retests it on a frame count
 * rather than on scrolling. The list is a snapshot: labels added afterwards go untested until it
 * is collected again, which RefreshTextComponents does on demand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.UI;

namespace OrvenaiUI;

/// <summary>
/// Keeps long text columns cheap: only the labels of a scroll view within its padded visible area stay active,
/// tested again every <see cref="updateInterval"/> frames.
/// </summary>
public class ScrollRectTextLazyLoader : Behaviour
{
    /// <summary>Where the labels are collected; the scroll view's content by default.</summary>
    public RectTransform? textContainer;

    /// <summary>Margin around the visible area, in the viewport's own units.</summary>
    public float viewportPadding = 100f;

    /// <summary>
    /// At 3, two frames pass and the third tests; 1 or less tests every frame.
    /// </summary>
    public int updateInterval = 1;
    public bool updateOnEnable = true;
    public bool showDebugInfo;

    [NonSerializedData] public ScrollRect? scrollRect;
    [NonSerializedData] public RectTransform? viewport, content;
    [NonSerializedData] public List<RichTextLabel> textComponents = [];
    [NonSerializedData] public HashSet<RichTextLabel> activeTexts = [];
    [NonSerializedData] public int frameCount;
    [NonSerializedData] public Bounds viewportBounds;
    [NonSerializedData] public bool isInitialized;

    /// <summary>
    /// Held in a field so that OnDisable removes the same delegate OnEnable added.
    /// </summary>
    private readonly Action<Vector2> _onScroll = static _ => { };

    protected override void Awake() => SetUp();

    // Finds the scroll view, its viewport and content; false (logged, disabled) without them.
    private bool SetUp()
    {
        // A content already found marks the setup as done; both failing paths leave it null, so a
        // later call searches again.
        if (content is not null) return true;
        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect is null)
        {
            Log.Error("ScrollRectTextLazyLoader: ScrollRect组件未找到！", this);
            Enabled = false;
            return false;
        }
        // A scroll view with no viewport of its own is measured by its own rectangle.
        viewport = scrollRect.Viewport ?? scrollRect.GetComponent<RectTransform>();
        content = scrollRect.Content;
        if (content is null)
        {
            Log.Error("ScrollRectTextLazyLoader: ScrollRect的content未设置！", this);
            Enabled = false;
            return false;
        }
        textContainer ??= content;
        return true;
    }

    protected override void OnEnable()
    {
        // A failed SetUp in Awake leaves one of these null, and then there is nothing to collect
        // or listen to.
        if (scrollRect is null || content is null) return;
        Collect();
        scrollRect.OnValueChanged.AddListenerOnce(_onScroll);
        if (updateOnEnable) ForceUpdateVisibility();
    }

    protected override void OnDisable() => scrollRect?.OnValueChanged.RemoveListener(_onScroll);

    protected override void Start()
    {
        if (scrollRect is null || content is null) return;
        Collect();
        ForceUpdateVisibility();
        isInitialized = true;
    }

    protected override void LateUpdate()
    {
        if (++frameCount < updateInterval) return;
        frameCount = 0;
        ForceUpdateVisibility();
    }

    /// <summary>Collects the labels again and updates.</summary>
    public void RefreshTextComponents()
    {
        if (!SetUp()) return;
        Collect();
        ForceUpdateVisibility();
    }

    /// <summary>Activates the labels within the padded visible area and deactivates the rest.</summary>
    public void ForceUpdateVisibility()
    {
        if (textComponents.Count == 0 || viewport is null || content is null) return;
        viewportBounds = VisibleArea();
        for (int i = 0; i < textComponents.Count; i++)
        {
            var label = textComponents[i];
            // A label destroyed since the last collection is still listed but tests false here.
            if (!label) continue;
            bool visible = WorldBox(label.RectTransform).Intersects(viewportBounds);
            bool active = label.GameObject.ActiveSelf;
            if (visible && !active)
            {
                label.GameObject.SetActive(true);
                activeTexts.Add(label);
            }
            else if (!visible && active)
            {
                label.GameObject.SetActive(false);
                activeTexts.Remove(label);
            }
        }
    }

    public int GetActiveTextCount() => activeTexts.Count;

    public int GetTotalTextCount() => textComponents.Count;

    private void Collect()
    {
        textComponents.Clear();
        activeTexts.Clear();
        // The true takes in inactive objects; without it, labels hidden by an earlier pass would
        // drop out of the list and stay hidden.
        if (textContainer is not null) textContainer.GameObject.GetComponentsInChildren(textComponents, true);
        if (showDebugInfo) Log.Info($"ScrollRectTextLazyLoader: {textComponents.Count} labels", this);
    }

    private Bounds VisibleArea()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        viewport!.GetWorldCorners(corners);
        var scale = viewport.Transform.LossyScale;
        // The corners are in world space, so the padding is scaled to match: 100 at a scale of
        // 0.01 adds 1 world unit on each side.
        var margin = new Vector3(viewportPadding * scale.X, viewportPadding * scale.Y, 0f);
        return Bounds.FromMinMax(Vector3.Min(corners[0], corners[2]) - margin, Vector3.Max(corners[0], corners[2]) + margin);
    }

    private static Bounds WorldBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Min and Max order the two opposite corners, so a mirrored or turned label still gives a
        // box whose minimum lies below its maximum.
        return Bounds.FromMinMax(Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
    }
}
