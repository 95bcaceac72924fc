using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>The pause screen and the settings screen (optional), and the death screen.</summary>
    public GameObject? PauseScreen, SettingScreen, DeadPanel;

    /// <summary>The objects of the NPC mind panel and of the idea panel.</summary>
    public GameObject? MindPanel, ideaPanel;

    /// <summary>The sprite materials a character swaps while the idea panel draws it over the dimmer.</summary>
    public Material? litMaterial, unlitMaterial;

    /// <summary>Picks the death screen's variant by trigger.</summary>
    public Animator? DeadPanelAnimator;

    /// <summary>The item bag canvas (optional) and the item description label (optional).</summary>
    public GameObject? ItemCanvas;
    public RichTextLabel? ItemDescText;

    /// <summary>The default cursor picture, and the icon that follows the pointer.</summary>
    public Sprite? cursor;
    public GameObject? cursorItemIcon;

    private Image? _cursorItemIconImage;

    /// <summary>The cursor icon's image, looked up on the icon on first use.</summary>
    public Image? cursorItemIconImage => _cursorItemIconImage ??= cursorItemIcon?.GetComponent<Image>();

    /// <summary>Whether the pause screen is set and active in the hierarchy.</summary>
    public bool GetPause() => PauseScreen is { ActiveInHierarchy: true };

    /// <summary>True while the pause screen is up.</summary>
    public bool IsPauseShowing => GetPause();

    /// <summary>
    /// Shows or hides the pause screen; showing sets <see cref="pauseAgain"/>. Hiding while the settings screen is
    /// open only closes the settings screen. Hiding with no alert up also clears <see cref="pauseAgain"/>, so a
    /// later gameplay alert resumes time when it closes.
    /// </summary>
    public void SetPause(bool state)
    {
        if (!state && GetSettings())
        {
            SetSettings(false);
            return;
        }
        PauseScreen?.SetActive(state);
        if (state) pauseAgain = true;
        else if (!InMenuAlertActive() && !InGameAlertActive()) pauseAgain = false;
    }

    /// <summary>Whether the settings screen is set and active in the hierarchy.</summary>
    public bool GetSettings() => SettingScreen is { ActiveInHierarchy: true };

    /// <summary>Shows or hides the settings screen (when set).</summary>
    [SceneCallable]
    public void SetSettings(bool state) => SettingScreen?.SetActive(state);

    /// <summary>Offers the return-to-memory choice on the pause screen.</summary>
    public void ShowLiuMemoryBtn() => PauseScreen?.GetComponent<PauseSplash>()?.ShowLiuMemoryBtn();

    /// <summary>Closes the settings screen and the notebook when they show, before the pause screen opens.</summary>
    public void CloseUIsForPause()
    {
        if (GetSettings()) SetSettings(false);
        CloseNotebook();
    }

    /// <summary>Hides the item bag when it shows.</summary>
    public void HideItemCanvasIfShowing()
    {
        if (GetItemCanvasStatus()) HideItemCanvas();
    }

    /// <summary>Closes the settings screen, the notebook and the pause screen, switches player input off and shows the death screen.</summary>
    public void OpenDeadPanel()
    {
        if (GetSettings()) SetSettings(false);
        // Even during its opening animation: the death screen wins over the notebook.
        if (GetNotebookStatus()) noteBook!.GameObject.SetActive(false);
        PauseScreen?.SetActive(false);
        if (InputManager.HasInstance) InputManager.Instance!.SetInputActive(false);
        DeadPanel?.SetActive(true);
    }

    /// <summary>The death screen of the chapter's memory level, which offers the way back into the memory.</summary>
    public void SetDeadPanelDLCMemoryLevel() => SetDeadPanelDLCMemoryLevelTrigger("DLC_Memory");

    /// <summary>Fires a trigger on the death screen's animator to pick its variant.</summary>
    public void SetDeadPanelDLCMemoryLevelTrigger(string trigger)
    {
        if (DeadPanelAnimator is null || !DeadPanelAnimator)
        {
            Log.Warning($"No death screen animator for the trigger '{trigger}'.");
            return;
        }
        DeadPanelAnimator.SetTrigger(trigger);
    }

    /// <summary>Removes every interaction panel and returns the game to play.</summary>
    public void CloseInteractPanel()
    {
        foreach (var panel in GameObject.FindGameObjectsWithTag(GameManager.InteractPanelTag)) EngineObject.Destroy(panel);
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
    }

    /// <summary>Whether the bag canvas is set and its own active flag is on.</summary>
    public bool GetItemCanvasStatus() => ItemCanvas is { ActiveSelf: true };

    /// <summary>
    /// Hides the bag and clears the description; from the ItemCanvas state it returns the game to InGamePlay;
    /// in a puzzle that allows the bag it shows the puzzle's prompt object again.
    /// </summary>
    public void HideItemCanvas()
    {
        ItemCanvas?.SetActive(false);
        HideItemDesc();
        var gm = GameManager.Instance;
        if (gm is null) return;
        if (gm.GameState == GameManager.GameStateEnum.ItemCanvas) gm.GameState = GameManager.GameStateEnum.InGamePlay;
        if (gm.GameState == GameManager.GameStateEnum.InPuzzle && gm.CurrentPuzzleBase is { AllowItemCanvas: true } puzzle) puzzle.ShowPromptObject();
    }

    /// <summary>Empties the item description label (when set).</summary>
    public void HideItemDesc()
    {
        if (ItemDescText is not null) ItemDescText.Text = "";
    }

    /// <summary>Puts <paramref name="sprite"/> into the cursor icon and sizes the icon to the sprite; the opacity stays.</summary>
    public void SetCursor(Sprite? sprite)
    {
        if (cursorItemIconImage is not { } image) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>Shows the default cursor, opaque white.</summary>
    public void ResetCursor()
    {
        SetCursor(cursor);
        if (cursorItemIconImage is { } image) image.Color = new Color(1f, 1f, 1f, 1f);
    }
}
