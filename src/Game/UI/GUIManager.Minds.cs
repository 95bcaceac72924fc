using Engine.Core;
using Engine.Diagnostics;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>Stops the memory clock and shows a character's mind, without the clock's pause overlay.</summary>
    public void OpenMindPanel(NPCMind mind)
    {
        if (MindPanel?.GetComponent<global::MindPanel>() is not { } panel)
        {
            Log.Warning("No mind panel in this scene.");
            return;
        }
        var clock = MemoryTimeManager.Instance;
        clock?.SetPauseState(true);
        MindPanel.SetActive(true);
        panel.Open(mind);
        clock?.PauseVolumn?.SetActive(false);
    }

    /// <summary>Starts the memory clock again, hides the mind panel and returns to play.</summary>
    [SceneCallable]
    public void CloseMindPanel()
    {
        MemoryTimeManager.Instance?.SetPauseState(false);
        MindPanel?.SetActive(false);
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
    }

    /// <summary>Stops the memory clock and shows the idea panel for a character.</summary>
    public void OpenIdeaPanel(NPCIdea npcIdea)
    {
        if (ideaPanel?.GetComponent<IdeaExtractorController>() is not { } panel)
        {
            Log.Warning("No idea panel in this scene.");
            return;
        }
        MemoryTimeManager.Instance?.SetPauseState(true);
        ideaPanel.SetActive(true);
        panel.Open(npcIdea);
    }

    /// <summary>Hides the idea panel; the clock stays paused with its overlay showing. The panel's own closing sets the state.</summary>
    public void CloseIdeaPanel()
    {
        MemoryTimeManager.Instance?.SetPauseState(true);
        ideaPanel?.SetActive(false);
    }
}
