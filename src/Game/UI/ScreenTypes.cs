using Engine.Content;
using Tarnwick.BrenholtEngine;

namespace Game.UI;

/// <summary>Registers the front-end, pause, death and skip screens and the widgets, so scene and template files may name them.</summary>
public static class ScreenTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<DeadSplash>();
        r.Register<EscSkipper>();
        r.Register<ShowConfirmWindow>();
        r.Register<YesButton>();
        r.Register<NoButton>();
        r.Register<ResponseButtonAnimation>();
        r.Register<OnMouseChangeSpriteGlyph>();
        r.Register<OnMouseChangeSpriteGlyphLocalized>();
        r.Register<LocalizationObject>();
        r.Register<OnEnableLocalizationObject>();
        r.Register<MusicSlider>();
        r.Register<SliderValue>();
        r.Register<UIButtonGuide>();
        r.Register<KeyboardKeyGuide>();
        r.Register<TypewriterEffect>();
        r.Register<UICanvasEvents>();
        r.Register<DropdownSetOrderLayer>();
        r.Register<NotebookUI>();
    }
}
