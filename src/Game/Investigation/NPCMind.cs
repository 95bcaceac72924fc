using System.Collections;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.Timing;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A character's mind: name, desire and portrait, the intentions, the sense slots and the solutions, read from
/// its mind text. Placed items that form a solution light its intention and send its trigger to the character.
/// </summary>
public partial class NPCMind : Behaviour
{
    /// <summary>Key of the mind text the mind loads by itself.</summary>
    public string json_key = "";

    /// <summary>From a matching stimulation until its success flow ends.</summary>
    public bool isSolved;

    public string characterName = "";
    public string desireText = "";
    public mode MindMode = mode.multi;

    /// <summary>The object whose state graph receives the solution's trigger.</summary>
    public GameObject? pmEvent;

    public List<sense> SenseList = [];
    public List<intention> IntentionList = [];

    /// <summary>The intentions' intensities as they were when the component started.</summary>
    public int[]? intentionCopy;

    public List<solution> solutions = [];

    /// <summary>The rows of the open panel, index-aligned with <see cref="IntentionList"/>.</summary>
    public List<Decision> DecisionList = [];

    public Sprite? NPC_UISprite;

    /// <summary>A mind text has been read.</summary>
    public bool isloaded;

    /// <summary>The character's script thread, restarted at a solution's group.</summary>
    public PausibleScripting? exe;

    public static readonly Regex IntentionSuccessLine = MindTextReader.Pattern("intentionDesc:\"(.+?)\",successDesc:\"(.+?)\",(\\d+?)\\s*?\\Z");
    public static readonly Regex IntentionLine = MindTextReader.Pattern("intentionDesc:\"(.+?)\",(\\d+?)\\s*?\\Z");
    public static readonly Regex SolutionLine = MindTextReader.Pattern("solutionTrigger:\"(\\S*?)\",items:(\\d+?,)+?targetSide:(\\d),intensity:(\\d+?)\\s*?\\Z");
    public static readonly Regex NameLine = MindTextReader.Pattern("characterName:(.+?)\\s*?\\Z");
    public static readonly Regex DesireLine = MindTextReader.Pattern("desire:(.+?)\\s*?\\Z");
    private static readonly Regex[] Lines = [IntentionSuccessLine, IntentionLine, SolutionLine, NameLine, DesireLine];

    /// <summary>The mind's own panel while it is open.</summary>
    public MindPanel? Panel { get; internal set; }

    protected override void Start() => intentionCopy = IntentionList.Select(i => i.intensity).ToArray();

    /// <summary>Reads a mind text; an empty one loads the text of <see cref="json_key"/> for this scene and language.</summary>
    public void ReadConfig(string text)
    {
        if (string.IsNullOrEmpty(text)) text = MindTextReader.LoadText("MindData", GameObject.Scene.Name, json_key) ?? "";
        SenseList.Clear();
        IntentionList.Clear();
        solutions.Clear();
        MindTextReader.Read(text, Lines, ReadLine, "Mind text of " + GameObject.Name);
        isloaded = true;
    }

    private string? ReadLine(int kind, Match m)
    {
        switch (kind)
        {
            case 0:
                if (!MindTextReader.TryNumber(m.Groups[3].Value, out int strong)) return "the intention's strength is not a number";
                IntentionList.Add(new intention { desc = m.Groups[1].Value, successDesc = m.Groups[2].Value, intensity = strong });
                break;
            case 1:
                if (!MindTextReader.TryNumber(m.Groups[2].Value, out int plain)) return "the intention's strength is not a number";
                IntentionList.Add(new intention { desc = m.Groups[1].Value, intensity = plain });
                break;
            case 2:
                var s = new solution { eventTrigger = m.Groups[1].Value };
                foreach (Capture c in m.Groups[2].Captures)
                    if (MindTextReader.TryNumber(c.Value.TrimEnd(','), out int id)) s.senses.Add(id);
                if (MindTextReader.TryNumber(m.Groups[3].Value, out int side)) s.targetSide = side;
                if (MindTextReader.TryNumber(m.Groups[4].Value, out int intensity)) s.intensity = intensity;
                if (solutions.Count == 0)
                    for (int i = 0; i < m.Groups[2].Captures.Count; i++) SenseList.Add(new sense());
                solutions.Add(s);
                break;
            case 3:
                characterName = m.Groups[1].Value;
                break;
            default:
                desireText = m.Groups[1].Value;
                break;
        }
        return null;
    }

    /// <summary>Reads the mind's own text when none has been read.</summary>
    public void InitThought()
    {
        if (!isloaded) ReadConfig("");
    }

    /// <summary>Opens the mind panel on this mind, through the GUI facade.</summary>
    [SceneCallable]
    public void OpenNPCMind()
    {
        InitThought();
        GUIManager.Instance?.OpenMindPanel(this);
    }

    /// <summary>The last solution whose sorted ids equal the sorted placed ids, or −1.</summary>
    public int MatchingSolution()
    {
        var placed = SenseList.Select(s => s.id).Order().ToArray();
        int found = -1;
        for (int k = 0; k < solutions.Count; k++)
        {
            var ids = solutions[k].senses;
            ids.Sort();
            if (ids.Count > placed.Length) continue;
            bool same = true;
            for (int i = 0; i < ids.Count && same; i++) same = ids[i] == placed[i];
            if (same) found = k;
        }
        return found;
    }

    /// <summary>Compares the placed items with the solutions and runs the success or the failure flow.</summary>
    public void Stimulate()
    {
        int k = MatchingSolution();
        if (k < 0)
        {
            foreach (var row in DecisionList) row.Destimulate();
            Panel?.StimulationFail();
            return;
        }
        isSolved = true;
        int side = solutions[k].targetSide;
        if (side < 0 || side >= IntentionList.Count) Log.Warning($"{GameObject.Name}: solution {k} lights intention {side}, which this mind does not have.");
        for (int i = 0; i < IntentionList.Count; i++) IntentionList[i].stimulating = i == side;
        for (int i = 0; i < DecisionList.Count && i < IntentionList.Count; i++)
        {
            DecisionList[i].stimulating = IntentionList[i].stimulating;
            DecisionList[i].Stimulate();
        }
        Panel?.StimulationSuccess();
        StartCoroutine(Solved(k));
    }

    private IEnumerator Solved(int k)
    {
        yield return new WaitForSeconds(1f);
        Panel?.SuccessAnimation();
        yield return new WaitForSeconds(2f);
        GUIManager.Instance?.CloseMindPanel();
        string trigger = solutions[k].eventTrigger;
        if (pmEvent is not null && pmEvent && pmEvent.GetComponent<StateGraph>() is { } graph) graph.SendEvent(trigger);
        if (exe is not null && exe)
        {
            exe.StartScripting(trigger);
            OrvenaiLevelScript.Instance?.StartCoroutine(OrvenaiLevelScriptingExecutor.GlitchForSec(0.3f));
        }
        isSolved = false;
        // A reopened mind needs its slots filled again.
        foreach (var s in SenseList)
        {
            s.isActivated = false;
            s.id = -1;
        }
    }

    /// <summary>Restores the intentions' first intensities and empties the senses.</summary>
    [SceneCallable]
    public void ResetMind()
    {
        if (intentionCopy is null) return;
        for (int i = 0; i < IntentionList.Count && i < intentionCopy.Length; i++) IntentionList[i].intensity = intentionCopy[i];
        foreach (var s in SenseList) s.isActivated = false;
    }

    /// <summary>Shows a hidden sense slot.</summary>
    [SceneCallable]
    public void UnlockThought(int index)
    {
        if (index >= 0 && index < SenseList.Count) SenseList[index].isHidden = false;
    }

    /// <summary>Disables the open panel's stimulate button.</summary>
    [SceneCallable]
    public void PlaceBackSense()
    {
        if (Panel is not null) Panel.buttonStatus = MindPanel.StimulateButtonStatus.Disabled;
    }
}
