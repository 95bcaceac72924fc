using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A character's ideas and the answers that turn some of them into sense items, read from its idea text. The
/// idea panel shows them; gained and locked marks last while the scene lives.
/// </summary>
public class NPCIdea : Behaviour
{
    public enum IdeaExtractorStatus { Unsolved = 0, Solve = 1 }

    /// <summary>Key of the idea text the character loads by itself.</summary>
    public string json_key = "";
    public SpriteRenderer? npcRenderer;
    public Material? litMaterial, unlitMaterial;
    public IdeaExtractorStatus ideaStatus = IdeaExtractorStatus.Unsolved;
    public bool canChooseMultiple;
    public List<IdeaData> ideas = [];
    public List<IdeaAnswer> answers = [];

    /// <summary>Raised by the panel on a right idea, a wrong one, and an attempt with no charge left.</summary>
    public EventList solveEvent = new(), unsolveEvent = new(), failedEvent = new();
    public string sortLayer = "";
    public int sortingOrder;

    /// <summary>An idea text has been read.</summary>
    public bool isloaded;

    public static readonly Regex IdeaLine = MindTextReader.Pattern("idea:(.+?)\\s*?\\Z");
    public static readonly Regex AnswerLine = MindTextReader.Pattern("answerIndex:(\\d+?),item:(\\d+?)\\s*?\\Z");
    private static readonly Regex[] Lines = [IdeaLine, AnswerLine];

    protected override void Start()
    {
        npcRenderer = GetComponent<SpriteRenderer>();
        if (npcRenderer is not null)
        {
            sortLayer = npcRenderer.SortingLayerName;
            sortingOrder = npcRenderer.SortingOrder;
        }
        if (GUIManager.Instance is { } gui)
        {
            litMaterial = gui.litMaterial;
            unlitMaterial = gui.unlitMaterial;
        }
    }

    /// <summary>
    /// Reads an idea text; an empty one loads the text of <see cref="json_key"/> for this scene and language.
    /// False, with nothing changed, when there is no such text.
    /// </summary>
    public bool ReadConfig(string? text)
    {
        if (string.IsNullOrEmpty(text)) text = MindTextReader.LoadText("IdeaData", GameObject.Scene.Name, json_key);
        if (text is null) return false;
        ideas = [];
        answers = [];
        MindTextReader.Read(text, Lines, ReadLine, "Idea text of " + GameObject.Name);
        isloaded = true;
        return true;
    }

    private string? ReadLine(int kind, Match m)
    {
        if (kind == 0)
        {
            ideas.Add(new IdeaData { ideaText = m.Groups[1].Value });
            return null;
        }
        List<int> named = MindTextReader.TryNumber(m.Groups[1].Value, out int index) ? [index] : [];
        answers.Add(new IdeaAnswer(named, MindTextReader.TryNumber(m.Groups[2].Value, out int id) ? id : 0));
        return null;
    }

    /// <summary>The zone's act: reads the text at the first interaction and opens the idea panel over the dimmer.</summary>
    [SceneCallable]
    public void OpenNPCIdea()
    {
        if (!isloaded && !ReadConfig("")) return;
        GUIManager.Instance?.OpenIdeaPanel(this);
        if (npcRenderer is null) return;
        npcRenderer.SharedMaterial = unlitMaterial;
        npcRenderer.SortingLayerName = "UI";
        npcRenderer.SortingOrder = 1000;
    }

    /// <summary>Draws the character as it was before the panel opened.</summary>
    public void ChangeBackSortLayer()
    {
        if (npcRenderer is null) return;
        npcRenderer.SharedMaterial = litMaterial;
        npcRenderer.SortingLayerName = sortLayer;
        npcRenderer.SortingOrder = sortingOrder;
    }
}
