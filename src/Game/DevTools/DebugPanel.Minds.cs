using Engine.Core;
using Engine.Diagnostics;
using MasterData;
using Tarnwick.BrenholtEngine;

// The open mind's solutions: listed when the mind panel opens, one placed in the mind's slots on demand.
public partial class DebugPanel
{
    private Action? _mindHandler;
    private NPCMind? _listedMind;

    // Asked every frame: it never makes the facade look itself up (a lookup that play itself has not made yet).
    private static MindPanel? OpenMindPanel
        => GUIManager.HasInstance && GUIManager.Instance!.MindPanel is { } o && o && o.GetComponent<MindPanel>() is { } panel ? panel : null;

    /// <summary>Lists the mind's solutions again whenever the mind panel opens; other listeners of the panel stay.</summary>
    public void ListenToMindPanel()
    {
        if (OpenMindPanel is not { } panel) return;
        _mindHandler ??= GetNPCMind;
        panel.openEvent.RemoveListener(_mindHandler);
        panel.openEvent.AddListener(_mindHandler);
    }

    /// <summary>One option per solution of the shown mind: a line per sense id, the id and the item's name.</summary>
    public void GetNPCMind()
    {
        MindDropdown.Clear();
        _listedMind = OpenMindPanel?.npc;
        if (_listedMind is not { } mind || !mind) return;
        var csv = CsvManager.Instance;
        foreach (var solution in mind.solutions)
        {
            var lines = solution.senses.Select(id => id + " " + (csv?.GetItem<ItemMaster>(r => r.item_id == id)?.name_cn ?? ""));
            MindDropdown.Add(string.Join("\n", lines));
        }
        if (MindDropdown.Options.Count > 0) MindDropdown.Index = 0;
    }

    // The mind panel announces its opening before it is given its mind: the list follows the mind it shows.
    private void FollowMindPanel()
    {
        if (!ReferenceEquals(OpenMindPanel?.npc, _listedMind)) GetNPCMind();
    }

    /// <summary>Places the chosen solution's items in the mind's slots and stimulates it, as the player placing them would.</summary>
    [SceneCallable]
    public void MindDropdownStimulate()
    {
        if (OpenMindPanel?.npc is not { } mind || !mind) return;
        int k = MindDropdown.Index;
        if (k < 0 || k >= mind.solutions.Count) return;
        var ids = mind.solutions[k].senses;
        if (ids.Count > mind.SenseList.Count)
        {
            Log.Warning($"Solution {k} of the mind '{mind.GameObject.Name}' has {ids.Count} items for {mind.SenseList.Count} slots; nothing is placed.");
            return;
        }
        for (int i = 0; i < ids.Count; i++) mind.SenseList[i].id = ids[i];
        mind.Stimulate();
    }
}
