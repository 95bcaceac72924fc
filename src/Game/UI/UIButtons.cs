using System.Collections;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The title menu's actions for one chapter's button group: new game (with a confirmation over a save),
/// continue and quit. Each action that starts a scene locks the menu, enters InTransit, switches the chapter,
/// fades to black, plays the menu sound and loads the scene after <see cref="_delayAfterClick"/>.
/// </summary>
public class UIButtons : Behaviour
{
    /// <summary>The title screen these buttons belong to.</summary>
    public StartScreen? ss;
    /// <summary>The first scene of a new game of this group's chapter.</summary>
    public string FirstLevel = "";
    /// <summary>Load through the loading scene rather than directly.</summary>
    public bool useLoadScene = true;
    /// <summary>Fade and wait before the scene loads, game seconds.</summary>
    public float _delayAfterClick = 1f;

    private bool _started;
    private bool _usingSave;

    /// <summary>New base game: at once without a base save, else after the "OverrideSave" confirmation.</summary>
    [SceneCallable]
    public void NewGame() => Confirm(StartScreen.saveFileStatus, "OverrideSave", "CorruptedOverrideSave", NewGameButton);

    /// <summary>Starts a new base game: resets the dialogue variables, the base record, the bag and both chapters' skills, writes the save and loads <see cref="FirstLevel"/>.</summary>
    [SceneCallable]
    public void NewGameButton()
    {
        if (!Begin(dlc: false)) return;
        DialogueSystem.Current.ResetDatabase();
        SaveManager.saveData.ResetData(false);
        _usingSave = false;
        ItemManager.ClearBag();
        SkillManager.ResetSkillData(SaveManager.saveData);
        SaveManager.UpdateSaveData();
        StartCoroutine(LoadLevel(FirstLevel));
    }

    /// <summary>Continues the base game in its saved scene; nothing without a base save.</summary>
    [SceneCallable]
    public void LoadSavedLevel()
    {
        if (!SaveManager.CheckScene() || !Begin(dlc: false)) return;
        _usingSave = true;
        StartCoroutine(LoadLevel(SaveManager.GetSceneName()));
    }

    /// <summary>New chapter game: at once without a chapter save, else after the "StartNewDLC" confirmation.</summary>
    [SceneCallable]
    public void LoadFirstDLC() => Confirm(StartScreen.DLCSaveFileStatus, "StartNewDLC", "CorruptedStartNewDLC", NewDLCGame);

    /// <summary>Starts a new chapter game: resets the chapter record and the bag, writes the save and loads <see cref="FirstLevel"/>.</summary>
    [SceneCallable]
    public void NewDLCGame()
    {
        if (!Begin(dlc: true)) return;
        SaveManager.saveData.ResetLiuData(false);
        _usingSave = false;
        ItemManager.ClearBag();
        SaveManager.UpdateSaveData();
        StartCoroutine(LoadLevel(FirstLevel));
    }

    /// <summary>Continues the chapter in its saved scene; nothing without a chapter save.</summary>
    [SceneCallable]
    public void LoadDLCSavedLevel()
    {
        LockMenu();
        if (!SaveManager.CheckDLCScene() || !Begin(dlc: true)) return;
        _usingSave = true;
        StartCoroutine(LoadLevel(SaveManager.GetDLCSceneName()));
    }

    /// <summary>Goes to the hub, in the base game.</summary>
    [SceneCallable]
    public void LoadSanShengShi()
    {
        if (!Begin(dlc: false)) return;
        StartCoroutine(LoadLevel(ScreenChoices.HubScene));
    }

    /// <summary>Loads <see cref="FirstLevel"/> of the base game, keeping the record.</summary>
    [SceneCallable]
    public void LoadFirst()
    {
        if (!Begin(dlc: false)) return;
        StartCoroutine(LoadLevel(FirstLevel));
    }

    /// <summary>Quits the application.</summary>
    [SceneCallable]
    public void Quit() => EngineHost.Current.App.Quit();

    /// <summary>
    /// Routine: locks the menu, enters InTransit, waits <see cref="_delayAfterClick"/> game seconds, marks whether the
    /// level restores the save once the save manager runs, then loads <paramref name="levelname"/>.
    /// </summary>
    public IEnumerator LoadLevel(string levelname)
    {
        LockMenu();
        GameManager.Instance.GameState = State.InTransit;
        yield return new WaitForSeconds(_delayAfterClick);
        // The save manager is made by the game manager's start; the flag must land on the live one.
        while (SaveManager.Instance is null) yield return null;
        SaveManager.Instance.isUsingSave = _usingSave;
        if (useLoadScene) LoadingSceneManager.LoadScene(levelname);
        else EngineHost.Current.Scenes.LoadSceneAsync(levelname);
    }

    private void Confirm(SaveFileStatus status, string overrideKey, string corruptedKey, Action start)
    {
        if (InputBlocked() || GUIManager.Instance is { } shown && shown.InMenuAlertActive()) return;
        if (status == SaveFileStatus.None)
        {
            start();
            return;
        }
        if (GUIManager.Instance is not { } gui) return;
        gui.alertYes?.OnClick.AddListener(start);
        gui.ShowAlert(DialogueSystem.Current.GetText(status == SaveFileStatus.Validated ? overrideKey : corruptedKey));
    }

    // The first step of every action that starts a scene; a second press after it is ignored.
    private bool Begin(bool dlc)
    {
        if (_started || InputBlocked()) return false;
        _started = true;
        LockMenu();
        var gm = GameManager.Instance;
        gm.GameState = State.InTransit;
        gm.SetIsInZuzAdarireDLC(dlc);
        GUIManager.Instance?.FaderOn(true, _delayAfterClick);
        AudioSystem.Current.PostEvent("UI_Menu_new_game", GameObject);
        return true;
    }

    // Under the login canvas or during a transition a press is dropped, never kept for later (the alert's
    // own Yes starts the new game, so the alert does not block here; it covers the menu's buttons).
    private bool InputBlocked()
        => GUIManager.InLoginActive()
           || ss is not null && (ss.startScreenAnimationStatus != StartScreen.StartScreenBtn.ButtonShown
                                 || ss.DLCStatus is StartScreen.DLCBtnStatus.BaseToDLCTransition or StartScreen.DLCBtnStatus.DLCToBaseTransition);

    private void LockMenu()
    {
        if (ss?.btnGroup is { } group) group.Interactable = false;
    }
}
