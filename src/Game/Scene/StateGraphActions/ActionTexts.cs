using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>The texts the actions show: a key of the text tables in the game's language, and the hint bar.</summary>
public static class ActionTexts
{
    public static string Of(string key) => DialogueSystem.Current.GetText(key);

    /// <summary>Shows <paramref name="text"/> in the hint bar for <paramref name="seconds"/> with the hint sound.</summary>
    public static void Hint(string text, float seconds) => GUIManager.Instance?.SetHint(text, seconds, true);
}
