using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Orvenai;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Script notebook commands: unlock an entry, show its hint, and open it, waiting for the book to close.</summary>
public static class ScriptBookActions
{
    /// <summary>The entry id of a notebook line, read when the line is read; none when it is no integer.</summary>
    public static bool TryId(string? text, out int id) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);

    /// <summary>Unlocks the entry without a hint (-1) or with one (0); an entry that is neither clue nor plant, and new, lights the update.</summary>
    public static void UnlockBookEntry(int id, bool withHint)
    {
        if (!BookManager.clueIdType(id) && !BookManager.plantIdType(id) && !BookManager.CheckEntryNew(id)) GUIManager.Instance?.ThereIsANewBookUpdate();
        GameObject.FindFirstObjectByType<BookManager>(true)?.UnlockEntry(id, withHint ? 0f : -1f);
    }

    public static void ShowBookHint(int id) => BookManager.GiveGUIHint(id, 0f, "");

    /// <summary>
    /// entry[, group] or entry, script, group: marks the entry new again and opens the book at it; with a group the
    /// thread waits for the close, then that group starts (in its own script or the named one) and resumes it
    /// when it ends. Without the book's close control, or naming no registered script, the thread goes on at once.
    /// </summary>
    public static Action? OpenBookEntry(CommandLine line, PausibleScripting thread)
    {
        if (line.Count is < 1 or > 3 || !TryId(line.Piece(0), out int id)) return null;
        string? script = line.Count == 3 ? line.Piece(1) : null;
        string? group = line.Count switch { 2 => line.Piece(1), 3 => line.Piece(2), _ => null };
        return () =>
        {
            GameObject.FindFirstObjectByType<BookManager>(true)?.MarkNewEntry(id);
            var opener = GameObject.FindFirstObjectByType<FirstNewEntry>(true);
            opener?.GameObject.SetActive(true);
            if (group is null) return;
            string name = script ?? thread.scriptName;
            var close = GameObject.FindFirstObjectByType<CloseBook>(true);
            if (close is null || opener is null || OrvenaiLevelScript.FindThread(name) is null)
            {
                Log.Warning($"'{thread.scriptName}' goes on at once: {(close is null || opener is null ? "no notebook to close" : $"no live registered script '{name}'")}");
                thread.ResumeScripting();
                return;
            }
            Action? onClose = null;
            onClose = () =>
            {
                close.closeBookEvent.RemoveListener(onClose!);
                if (thread && OrvenaiLevelScript.ScriptGoTo(name, group, thread, false, null) is null) thread.ResumeScripting();
            };
            close.closeBookEvent.AddListener(onClose);
        };
    }
}
