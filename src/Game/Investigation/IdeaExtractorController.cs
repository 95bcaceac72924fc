using Orvenai;
using Tarnwick.BrenholtEngine;

/// <summary>The panel that extracts a character's idea.</summary>
// TODO(ideas): charges, sentences, extraction and closing.
public class IdeaExtractorController : PuzzleBase
{
    public enum ControllerStatus { Disabled = 0, Open = 1 }

    public ControllerStatus controllerStatus = ControllerStatus.Disabled;

    /// <summary>The character on show.</summary>
    public NPCIdea? npcIdea;

    protected override void OnEnable()
    {
        base.OnEnable();
        controllerStatus = ControllerStatus.Open;
    }

    /// <summary>Lays the panel out for a character; only while the panel is open.</summary>
    public void Open(NPCIdea npc)
    {
        if (controllerStatus != ControllerStatus.Open) return;
        MemoryTimeManager.Instance?.PauseVolumn?.SetActive(false);
        npcIdea = npc;
    }
}
