using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Rendering;
using Engine.Tween;
using Engine.UI;
using MasterData;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

/// <summary>
/// The notebook's scrolling detail layout: a column of picture, title and text blocks for one entry, or the column
/// of every known affair, scrolled by the right stick of its own controls.
/// </summary>
public class ScrollPage : Behaviour
{
    /// <summary>Seconds of the scroll to an affair.</summary>
    public float focusTime = 1f;

    /// <summary>Right-stick step per frame at full deflection, divided by the content's height.</summary>
    public float scrollSpeed = 50f;

    public ScrollRect? characterView, affairView;

    /// <summary>The point of the affair view a focused affair's title is brought to.</summary>
    public RectTransform? viewCenterReference;

    public Transform? characterContainter, affairContainter;

    /// <summary>Block templates.</summary>
    public GameObject? portraitContainter, titleContainter, textContainter;

    /// <summary>The blank picture, handed over by the detail side.</summary>
    [NonSerializedData] public Sprite? transparent;

    /// <summary>The title block of each affair in the column.</summary>
    [NonSerializedData] public Dictionary<int, GameObject> affairLocator = [];

    [NonSerializedData] public Vector2Tweener? focusTween;

    /// <summary>Kept for scene data.</summary>
    [NonSerializedData] public Routine? focusEvent;

    [NonSerializedData] public Controls? bookControl;

    /// <summary>Whether a sprite is a real picture: neither none nor one of the blank pictures.</summary>
    public static bool IsPicture(Sprite? picture, Sprite? blank)
        => picture is not null && !ReferenceEquals(picture, blank) && !ReferenceEquals(picture, ItemSpritesLoader.transparent);

    protected override void Awake() => bookControl = new Controls();

    protected override void OnEnable() => bookControl?.UI.RightStick.Enable();

    protected override void OnDisable()
    {
        focusTween?.Kill();
        bookControl?.UI.RightStick.Disable();
    }

    protected override void OnDestroy() => bookControl?.Dispose();

    /// <summary>The column of one entry: picture (three times as large when <paramref name="triple"/>), title, text.</summary>
    public void ShowData(Sprite? picture, string title, string tale, bool triple)
    {
        ClearCharacterColumn();
        if (IsPicture(picture, transparent) && MakeBlock<PortraitContainer>(portraitContainter) is { portrait: { } p })
        {
            p.Sprite = picture;
            if (triple) p.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        }
        AddTexts(characterContainter, title, tale);
    }

    /// <summary>The clue column: the clue's picture or pictures, its name and description.</summary>
    public void ShowData(int id)
    {
        ClearCharacterColumn();
        var picture = ItemSpritesLoader.GetDetailSprite(id);
        var row = CsvManager.Instance?.GetItem<ItemMaster>(r => r.item_id == id);
        if (IsPicture(picture, transparent))
        {
            // In the chapter two clues draw from a sheet of pictures: 1001 shows them all, 1005 the second of two.
            if (BookManager.version == BookVersion.ZuzAdarire && id is 1001 or 1005)
            {
                var sheet = ItemSpritesLoader.GetDetailSpriteList(id);
                if (id == 1001) foreach (var one in sheet) AddPortrait(one);
                else if (sheet.Count == 2) AddPortrait(sheet[1]);
            }
            else AddPortrait(picture);
        }
        if (row is null) return;
        var texts = BookEntriesManager.SwitchLanguage(row);
        AddTexts(characterContainter, texts[0], texts[1]);
    }

    /// <summary>The column of every known affair, title then text, in list order; an empty list keeps the column as it is.</summary>
    public void FillAffairPage(List<int> known, List<ItemMaster>? rows)
    {
        if (known.Count == 0) return;
        rows ??= CsvManager.Instance?.GetList(BookManager.affairMasterFunc) ?? [];
        Show(affairView, true);
        Show(characterView, false);
        affairLocator.Clear();
        BookEntriesManager.DestroyChildren(affairContainter);
        foreach (int id in known)
        {
            var row = rows.Find(r => r.item_id == id);
            if (row is null) continue;
            var texts = BookEntriesManager.SwitchLanguage(row);
            var title = MakeBlock<TitleContainer>(titleContainter, affairContainter);
            if (title?.text is not null) title.text.Text = texts[0];
            if (MakeBlock<CommentContainer>(textContainter, affairContainter) is { text: { } t }) t.Text = texts[1];
            if (title is not null) affairLocator.TryAdd(id, title.GameObject);
        }
    }

    /// <summary>Shows the affair column and scrolls it, over <see cref="focusTime"/> with a quintic ease, so the affair's title meets the reference point.</summary>
    public void FocusOnAffairs(int id)
    {
        Show(affairView, true);
        Show(characterView, false);
        if (affairView is null || viewCenterReference is null || !affairLocator.TryGetValue(id, out var block) || !block) return;
        var view = affairView.GetComponent<RectTransform>();
        var content = affairContainter?.GameObject.GetComponent<RectTransform>();
        var title = block.GetComponent<RectTransform>();
        if (view is null || content is null || title is null) return;
        var t = view.WorldToLocal(GetRectCenterWorldPos(title));
        var c = view.WorldToLocal(GetRectCenterWorldPos(viewCenterReference));
        float dx = affairView.Horizontal ? c.X - t.X : 0f;
        float dy = affairView.Vertical ? c.Y - t.Y : 0f;
        var now = affairView.NormalizedPosition;
        float spanX = content.Rect.Width - view.Rect.Width, spanY = content.Rect.Height - view.Rect.Height;
        // An axis whose column fits its view keeps its position.
        float x = spanX > 0f ? now.X - dx / spanX : now.X;
        float y = spanY > 0f ? now.Y - dy / spanY : now.Y;
        if (affairView.MovementType != MovementType.Unrestricted)
        {
            x = Math.Clamp(x, 0f, 1f);
            y = Math.Clamp(y, 0f, 1f);
        }
        focusTween?.Kill();
        var scroll = affairView;
        focusTween = Tweens.To(() => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, new Vector2(x, y), focusTime, scroll)
            .SetEase(Ease.InOutQuint);
    }

    /// <summary>The world point of a rect's centre.</summary>
    public static Vector3 GetRectCenterWorldPos(RectTransform rect)
    {
        var r = rect.Rect;
        var local = rect.Transform.LocalPosition + new Vector3((0.5f - rect.Pivot.X) * r.Width, (0.5f - rect.Pivot.Y) * r.Height, 0f);
        var parent = rect.Transform.Parent;
        return parent is null ? local : parent.TransformPoint(local);
    }

    protected override void LateUpdate()
    {
        if (bookControl is null) return;
        float y = bookControl.UI.RightStick.ReadValue<Vector2>().Y;
        if (Math.Abs(y) <= OrvenaiControlConst.StickInputThreshold) y = 0f;
        StickScroll(characterView, y);
        StickScroll(affairView, y);
    }

    private void StickScroll(ScrollRect? view, float y)
    {
        if (view is null || !view.IsActiveAndEnabled || view.Content is not { } content) return;
        float height = content.Rect.Height;
        if (height <= 0f) return;
        view.VerticalNormalizedPosition += y * scrollSpeed / height;
    }

    private void ClearCharacterColumn()
    {
        BookEntriesManager.DestroyChildren(characterContainter);
        Show(characterView, true);
        Show(affairView, false);
    }

    private void AddPortrait(Sprite? sprite)
    {
        if (MakeBlock<PortraitContainer>(portraitContainter) is { portrait: { } p }) p.Sprite = sprite;
    }

    private void AddTexts(Transform? parent, string title, string tale)
    {
        if (!string.IsNullOrEmpty(title) && MakeBlock<TitleContainer>(titleContainter, parent) is { text: { } t }) t.Text = title;
        if (!string.IsNullOrEmpty(tale) && MakeBlock<CommentContainer>(textContainter, parent) is { text: { } c }) c.Text = tale;
    }

    private T? MakeBlock<T>(GameObject? template, Transform? parent = null) where T : class
    {
        parent ??= characterContainter;
        if (template is null || !template || parent is null) return null;
        var go = Instantiate(template, parent);
        if (!go.ActiveSelf) go.SetActive(true);
        return go.GetComponent<T>();
    }

    private static void Show(ScrollRect? view, bool on)
    {
        if (view is not null && view) view.GameObject.SetActive(on);
    }
}
