using Engine.Dialogue;

/// <summary>The localised labels of the common prompts, each read anew in the current language.</summary>
public static class ButtonTextPrompt
{
    public static string Interact => DialogueSystem.Current.GetText("interact");
    public static string Close => DialogueSystem.Current.GetText("close");
    public static string Fast => DialogueSystem.Current.GetText("SettingKeySpeedUpToogle");
    public static string Back => DialogueSystem.Current.GetText("BackButton");
    public static string Cancel => DialogueSystem.Current.GetText("cancel");
}
