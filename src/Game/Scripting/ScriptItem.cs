using System.Globalization;
using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Script bag commands: add an item, branch on the bag, change a zone's kind, stop a character's thinking.</summary>
public static class ScriptItem
{
    /// <summary>Adds the item when the text is an integer (read when run).</summary>
    public static void AddItem(string? text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) ItemManager.Instance?.AddItembyID(id);
    }

    /// <summary>id alone skips the next line without the item; one group jumps with it; two jump either way.</summary>
    public static Action? CheckHasItem(CommandLine line, PausibleScripting thread)
    {
        if (line.Count is < 1 or > 3 || !ScriptBookActions.TryId(line.Piece(0), out int id)) return null;
        string? g1 = line.Piece(1)?.Trim(), g2 = line.Piece(2)?.Trim();
        return () =>
        {
            bool has = ItemManager.Instance?.HasItem(id) ?? false;
            if (g1 is null)
            {
                if (!has) thread.Skipping();
                thread.ResumeScripting();
            }
            else if (has) thread.StartScripting(g1);
            else if (g2 is not null) thread.StartScripting(g2);
            else thread.ResumeScripting();
        };
    }

    /// <summary>The object's own zone gets the kind of that exact name or number; nothing otherwise.</summary>
    public static void ChangeZoneType(GameObject? target, string? name)
    {
        if (target is null || !target || target.GetComponent<ItemZone>() is not { } zone) return;
        if (ZoneType(name, out var type)) zone._zone_type = type;
    }

    /// <summary>The first active interaction zone under the object is switched off.</summary>
    public static void StopThinking(GameObject? target)
    {
        if (target is null || !target || target.GetComponentInChildren<ItemZone>() is not { } zone) return;
        zone.GameObject.SetActive(false);
    }

    private static bool ZoneType(string? text, out ItemZone.ZoneType type)
    {
        type = default;
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var t in Enum.GetValues<ItemZone.ZoneType>())
            if (t.ToString() == text)
            {
                type = t;
                return true;
            }
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || !Enum.IsDefined((ItemZone.ZoneType)n)) return false;
        type = (ItemZone.ZoneType)n;
        return true;
    }
}
