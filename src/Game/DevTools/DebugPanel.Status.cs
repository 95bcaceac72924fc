using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

// The five status lines and the running conversation's line, their texts rebuilt only when a value changes.
public partial class DebugPanel
{
    /// <summary>The status lines' names, in the order they are drawn.</summary>
    public static readonly string[] StatusNames = ["ActivatedZone", "CanMove", "TargetItem", "PanelOpen", "ActiveItem"];

    private readonly string?[] _status = new string?[StatusNames.Length];
    private readonly object?[] _statusSeen = new object?[StatusNames.Length];
    private string _dialogueTitle = "";
    private bool _dialogueShown;

    /// <summary>A status line's text by its name, or null before it was first made.</summary>
    public string? StatusLine(string name) => Array.IndexOf(StatusNames, name) is var i and >= 0 ? _status[i] : null;

    /// <summary>The running conversation's title while one runs, else null (the line is hidden).</summary>
    public string? DialogueLine => _dialogueShown ? _dialogueTitle : null;

    private void RefreshStatus()
    {
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        var zone = GameManager.LivePlayer?.BehaviorState.ButtonActivatedZone;
        Set(0, zone is not null && zone ? zone.GameObject : null, "ButtonActivatedZone:\n");
        Set(1, gm?.CanMove ?? false, "CanMove:\n");
        Set(2, gm?.TargetItem is { } target && target ? target.GameObject : null, "TargetItem:\n");
        Set(3, gm?.isInteractPanelOpen ?? false, "PanelOpen:\n");
        Set(4, ItemManager.Instance?.activeItemID ?? -1, "ActiveItem:\n");
    }

    private void Set(int line, object? value, string head)
    {
        if (_status[line] is not null && Equals(_statusSeen[line], value)) return;
        _statusSeen[line] = value;
        _status[line] = head + value switch
        {
            null => "null",
            GameObject o => o.Name,
            bool b => b ? "true" : "false",
            int n => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => value.ToString(),
        };
    }

    private void RefreshDialogueLine()
    {
        var dialogue = DialogueSystem.Current;
        _dialogueShown = dialogue.IsConversationActive;
        _dialogueTitle = _dialogueShown ? dialogue.LastConversationTitle : "";
    }
}
