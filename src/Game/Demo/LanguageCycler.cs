using Engine.Core;
using Engine.Dialogue;

namespace Game.Demo;

/// <summary>A button's target that steps the language through "cn", "tcn", "en" and "jp"; the localised labels follow.</summary>
public sealed class LanguageCycler : Behaviour
{
    private static readonly string[] Codes = ["cn", "tcn", "en", "jp"];

    [SceneCallable]
    public void Next()
    {
        var ds = DialogueSystem.Current;
        ds.Language = Codes[(Array.IndexOf(Codes, ds.Language) + 1) % Codes.Length];
    }
}
