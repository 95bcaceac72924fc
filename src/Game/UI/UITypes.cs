using Engine.Content;
using Tarnwick.BrenholtEngine;

namespace Game.UI;

/// <summary>Registers the screen and HUD component types, so scene and template files may name them.</summary>
public static class UITypes
{
    public static void Register(TypeRegistry r)
    {
        r.Register<MyUI.EventBubbler>();
        r.Register<GUIManager>();
        r.Register<StartScreen>();
        r.Register<UIButtons>();
        r.Register<Orvenai.LoginScreen>();
        r.Register<PuzzleBase>();
        r.Register<PauseSplash>();
        r.Register<Orvenai.ConversationEvents>();
        r.Register<DialogueBox>();
        r.Register<DialogueZone>();
        r.Register<DialogueEventUI>();
        r.Register<SwitchDialogueButton>();
        r.Register<PuzzleBase>();
        ScreenTypes.Register(r);
    }
}
