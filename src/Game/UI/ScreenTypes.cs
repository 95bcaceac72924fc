/*
 * Fills the type registry it is given with one generic Register call per component. The calls do
 * not use each other's results, and the class keeps no state of its own, so what a caller gets
 * depends on the registry alone. A new widget that scene or template files name needs its own line
 * here.
 */
using Engine.Content;
using Tarnwick.BrenholtEngine;

namespace Game.UI;

/// <summary>Registers the start-up scene, the front-end and options, the pause, death and skip screens and the widgets, so scene and template files may name them.</summary>
public static class ScreenTypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<GameUI.UIOptions>();
        r.Register<GameUI.SwitchCarousel>();
        r.Register<GameUI.ButtonHintCarousel>();
        r.Register<GameUI.FullScreenCarousel>();
        r.Register<GameUI.ResolutionCarousel>();
        // Orvenai here and orvenai on the next two lines are different namespaces, since C# names
        // are case-sensitive; changing the capital breaks the build or picks another type.
        r.Register<Orvenai.SkipScreen>();
        r.Register<orvenai.LanguageSelScene>();
        r.Register<orvenai.LanguageBtn>();
        r.Register<PindraLogout>();
        r.Register<LevelSelection.LevelElement>();
        r.Register<LevelSelection.LevelElementController>();
        r.Register<GameUI.ToggleElement>();
        r.Register<GameUI.MultiToggle>();
        r.Register<GameUI.UIOptionsResolution>();
        r.Register<SenseHint>();
        r.Register<CanvasCameraAssigner>();
        r.Register<GUICanvasCameraAssigner>();
        r.Register<UIScrollBtn>();
        r.Register<UIRollingDialogue>();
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
