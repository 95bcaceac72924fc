using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

// The five status lines and the running conversation's line, their texts rebuilt only when a value changes.
public partial class DebugPanel
{
    /// <summary>The status lines' names, in the order they are drawn.</summary>
    public static readonly string[] StatusNames = ["ActivatedZone", "CanMove", "TargetItem", "PanelOpen", "ActiveItem"];

    private readonly string?[] _status = new string?[StatusNames.Length];
    // The values the lines show now, so a line is rebuilt only when its value changes (and nothing is boxed).
    private GameObject? _zoneSeen, _targetSeen;
    private bool _canMoveSeen, _panelSeen;
    private int _activeSeen;
    private string _dialogueTitle = "";
    private bool _dialogueShown;

    /// <summary>A status line's text by its name, or null before it was first made.</summary>
    public string? StatusLine(string name) => Array.IndexOf(StatusNames, name) is var i and >= 0 ? _status[i] : null;

    /// <summary>The running conversation's title while one runs, else null (the line is hidden).</summary>
    public string? DialogueLine => _dialogueShown ? _dialogueTitle : null;

    private void RefreshStatus()
    {
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        var zone = GameManager.LivePlayer?.BehaviorState.ButtonActivatedZone is { } z && z ? z.GameObject : null;
        var target = gm?.TargetItem is { } t && t ? t.GameObject : null;
        bool canMove = gm?.CanMove ?? false, panel = gm?.isInteractPanelOpen ?? false;
        int active = ItemManager.HasInstance ? ItemManager.Instance!.activeItemID : -1;
        if (_status[0] is null || !ReferenceEquals(zone, _zoneSeen)) _status[0] = "ButtonActivatedZone:\n" + NameOf(_zoneSeen = zone);
        if (_status[1] is null || canMove != _canMoveSeen) _status[1] = "CanMove:\n" + Flag(_canMoveSeen = canMove);
        if (_status[2] is null || !ReferenceEquals(target, _targetSeen)) _status[2] = "TargetItem:\n" + NameOf(_targetSeen = target);
        if (_status[3] is null || panel != _panelSeen) _status[3] = "PanelOpen:\n" + Flag(_panelSeen = panel);
        if (_status[4] is null || active != _activeSeen)
            _status[4] = "ActiveItem:\n" + (_activeSeen = active).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string NameOf(GameObject? o) => o is null ? "null" : o.Name;

    private static string Flag(bool b) => b ? "true" : "false";

    private void RefreshDialogueLine()
    {
        var dialogue = DialogueSystem.Current;
        _dialogueShown = dialogue.IsConversationActive;
        _dialogueTitle = _dialogueShown ? dialogue.LastConversationTitle : "";
    }
}
