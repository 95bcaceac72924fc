using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Core;

/// <summary>The engine's own component types that scene data may name.</summary>
internal static class EngineTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<SpriteRenderer>();
        r.Register<Camera>();
        r.Register<TextLabel>();
        r.Register<Canvas>();
        r.Register<CanvasScaler>();
        r.Register<RectTransform>();
        r.Register<CanvasGroup>();
        r.Register<RectMask>();
        r.Register<Image>();
        r.Register<RawImage>();
        r.Register<TextGraphic>();
        r.Register<RichTextLabel>();
        r.Register<LayoutElement>();
        r.Register<ContentSizeFitter>();
        r.Register<VerticalLayoutGroup>();
        r.Register<HorizontalLayoutGroup>();
        r.Register<GridLayoutGroup>();
        r.Register<Grid>();
        r.Register<EventSystem>();
        r.Register<Selectable>();
        r.Register<Button>();
        r.Register<Toggle>();
        r.Register<Slider>();
        r.Register<Scrollbar>();
        r.Register<ScrollRect>();
        r.Register<Dropdown>();
        r.Register<InputField>();
    }
}
