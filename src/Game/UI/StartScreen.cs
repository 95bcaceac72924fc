using System.Collections;
using Engine.Content;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The title screen: inspects the save to decide which buttons exist and which chapter's title comes first,
/// fades the picture in, puts up the store login canvas until compliance has passed, then shows the buttons.
/// </summary>
public class StartScreen : Behaviour
{
    /// <summary>Animation status of the screen.</summary>
    public enum StartScreenBtn { Intro = -1, AnyKey = 0, AnyKeyTransition = 1, BtnGroupTransition = 2, ButtonShown = 3 }

    /// <summary>Which button group is up.</summary>
    public enum DLCBtnStatus { Base = 0, BaseToDLCTransition = 1, DLCToBaseTransition = 2, DLC = 3 }

    private static readonly HostLocal<SaveFileStatus> s_saveFileStatus = new(SaveFileStatus.None);
    private static readonly HostLocal<SaveFileStatus> s_dlcSaveFileStatus = new(SaveFileStatus.None);
    private static readonly HostLocal<bool> s_initializingInputType = new();

    /// <summary>Set while the title's first press seeds the input type; the pointer-mode switching stands aside meanwhile.</summary>
    public static bool InitializingInputType
    {
        get => s_initializingInputType.Value;
        set => s_initializingInputType.Value = value;
    }

    /// <summary>The chapter is offered; off hides the chapter switch and always opens on the base title.</summary>
    public bool DLCBuild = true;
    /// <summary>On in the title scene; off, the component only hides its button groups.</summary>
    public bool TitleScreen;
    /// <summary>Length of the intro fade from black, game seconds.</summary>
    public float IntroFade = 3f;
    /// <summary>The parent of both button groups, and the two groups.</summary>
    public CanvasGroup? btnGroup, baseGroup, DLCGroup;
    /// <summary>Continue buttons of the base game and the chapter, and the chapter switch.</summary>
    public Button? LoadGameBtn, DLCLoadGameBtn, DLCModeButton;

    /// <summary>Which title is shown.</summary>
    public StartScreenVersion version = StartScreenVersion.Base;
    public StartScreenBtn startScreenAnimationStatus = StartScreenBtn.Intro;
    public DLCBtnStatus DLCStatus = DLCBtnStatus.Base;

    /// <summary>The base save slot as last inspected (kept across scenes).</summary>
    public static SaveFileStatus saveFileStatus { get => s_saveFileStatus.Value; set => s_saveFileStatus.Value = value; }

    /// <summary>The chapter save slot as last inspected (kept across scenes).</summary>
    public static SaveFileStatus DLCSaveFileStatus { get => s_dlcSaveFileStatus.Value; set => s_dlcSaveFileStatus.Value = value; }

    protected override void Awake() => startScreenAnimationStatus = StartScreenBtn.Intro;

    protected override void Start()
    {
        SetGroupShown(btnGroup, false);
        SetGroupShown(DLCGroup, false);
        SetGroupShown(baseGroup, false);
        if (!TitleScreen) return;
        CheckSave();
        DLCStatus = version == StartScreenVersion.ZuzAdarire ? DLCBtnStatus.DLC : DLCBtnStatus.Base;
        if (btnGroup is not null) btnGroup.Interactable = false;
        StartCoroutine(Intro());
    }

    /// <summary>
    /// Inspects the save record: shows each continue button exactly when its chapter has a saved scene, and picks
    /// the title of the chapter saved last. An unreadable save marks both slots as present.
    /// </summary>
    public void CheckSave()
    {
        bool baseSave = SaveManager.CheckScene(), dlcSave = SaveManager.CheckDLCScene();
        if (baseSave) saveFileStatus = SaveFileStatus.Validated;
        if (dlcSave) DLCSaveFileStatus = SaveFileStatus.Validated;
        if (SaveManager.IsSaveCorrupted)
        {
            saveFileStatus = SaveFileStatus.Existed;
            DLCSaveFileStatus = SaveFileStatus.Existed;
        }
        SetButtonShown(LoadGameBtn, baseSave);
        SetButtonShown(DLCLoadGameBtn, dlcSave);
        if (!DLCBuild)
        {
            SetButtonShown(DLCModeButton, false);
            return;
        }
        // The chapter saved last comes first; a slot without a save, or a time that does not read, is the earliest, and a tie goes to the base game.
        var baseTime = baseSave ? TimeText.Parse(SaveManager.LoadTime()) : DateTime.MinValue;
        var dlcTime = dlcSave ? TimeText.Parse(SaveManager.LoadDLCTime()) : DateTime.MinValue;
        bool dlcFirst = dlcTime > baseTime;
        version = dlcFirst ? StartScreenVersion.ZuzAdarire : StartScreenVersion.Base;
        GameManager.Instance.isDLC = dlcFirst;
    }

    /// <summary>The chapter switch: swaps the base and the chapter button groups; ignored during a switch.</summary>
    [SceneCallable]
    public void SwitchDLCButton()
    {
        if (startScreenAnimationStatus != StartScreenBtn.ButtonShown) return;
        bool toDlc = DLCStatus == DLCBtnStatus.Base;
        GameManager.Instance.isDLC = toDlc;
        version = toDlc ? StartScreenVersion.ZuzAdarire : StartScreenVersion.Base;
        DLCStatus = toDlc ? DLCBtnStatus.DLC : DLCBtnStatus.Base;
        ShowButtons();
    }

    /// <summary>Quits the application.</summary>
    [SceneCallable]
    public void Quit() => EngineHost.Current.App.Quit();

    private IEnumerator Intro()
    {
        if (GameSDKManager.StoreChannelBuild && !GameSDKManager.hasCheckedCompliance) GUIManager.Instance?.ShowPindraLogin();
        GUIManager.Instance?.FaderOn(false, IntroFade);
        yield return new WaitForSeconds(IntroFade);
        // The title takes input only once the login canvas is gone; shown under it, its buttons would take
        // the interface focus from the canvas the player still has to pass.
        while (GUIManager.InLoginActive()) yield return null;
        // TODO(title): the press-any-key step and its blinking (the input manager is there to wire them); the buttons show at once.
        startScreenAnimationStatus = StartScreenBtn.ButtonShown;
        ShowButtons();
    }

    private void ShowButtons()
    {
        bool dlc = DLCStatus == DLCBtnStatus.DLC;
        SetGroupShown(btnGroup, true);
        SetGroupShown(baseGroup, !dlc);
        SetGroupShown(DLCGroup, dlc);
    }

    private static void SetGroupShown(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        group.GameObject.SetActive(shown);
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private static void SetButtonShown(Button? button, bool shown)
    {
        if (button is null) return;
        button.GameObject.SetActive(shown);
        button.Interactable = shown;
    }
}
