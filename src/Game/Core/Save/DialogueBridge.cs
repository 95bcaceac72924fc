using Engine.Dialogue;

namespace Game.Core;

/// <summary>
/// What the save code needs of the dialogue package: interface text by key and the data-only snapshot of the
/// conversation variables of every loaded database (each chapter's save field keeps its own copy).
/// </summary>
public static class DialogueBridge
{
    /// <summary>The interface text of <paramref name="key"/> in the current language (the key itself when the table lacks it).</summary>
    public static string GetText(string key) => DialogueSystem.Current.GetText(key);

    /// <summary>The current values of the declared variables, as the text kept in the record.</summary>
    public static string GetSnapshot() => DialogueSystem.Current.Variables.GetSnapshot();

    /// <summary>Applies a snapshot from the record as data; every loaded database stays loaded.</summary>
    public static void ApplySnapshot(string? snapshot) => DialogueSystem.Current.Variables.ApplySnapshot(snapshot);
}
