using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace LevelSelection;

public partial class LevelElementController
{
    /// <summary>The preset records of the developer mode, by scene name under this folder.</summary>
    public const string PresetFolder = "DataPreset/Presets/";

    /// <summary>The confirm button: asks, and Yes applies the choice; nothing without a choice or after one was applied.</summary>
    [SceneCallable]
    public void AskLoad()
    {
        if (playerChoice is null || done || GUIManager.Instance is not { } gui) return;
        gui.alertYes?.OnClick.AddListener(CheckPlayerChoice);
        gui.ShowAlert(DialogueSystem.Current.GetText("CHECKPOINTSELECTION"));
        StartCoroutine(ClearSelectionNextFrame());
    }

    public override void CheckWin()
    {
        base.CheckWin();
        CheckPlayerChoice();
    }

    /// <summary>
    /// Applies the choice once: the bag emptied, every level checkpoint 0, the chosen checkpoint (and a few story
    /// flags) written, then the level entered. An entry whose scene the table or the build does not hold is
    /// refused outside developer mode and changes nothing.
    /// </summary>
    public void CheckPlayerChoice()
    {
        if (playerChoice is null || done) return;
        var data = playerChoice.levelElementData;
        var scene = data.levelName;
        // Refused before anything acts (no fade, no save), so a table row without its scene cannot strand the player.
        if (!isDebug && (!LevelTable.Holds(scene) || EngineHost.Current.Scenes.BuildIndexOf(scene) < 0))
        {
            Log.Warning($"Level selection: '{scene}' is not a level the selection can start; the choice is refused.");
            return;
        }
        Engine.Audio.AudioSystem.Current.PostEvent("UI_Other_confirm", GameObject);
        var record = SaveManager.saveData;
        if (isDebug && !scene.Contains("DLC", StringComparison.Ordinal) && LoadPreset(scene) is { } preset) record.CopyValue(preset);
        ItemManager.ClearBag();
        done = true;
        if (FocusCanvasGroup is not null) FocusCanvasGroup.Interactable = false;
        if (left is not null) left.Interactable = false;
        if (right is not null) right.Interactable = false;
        if (confirm is not null) confirm.Interactable = false;
        record.level_ckpt.ResetData();
        LevelTable.Apply(scene, data.ckpt, record);
        if (!isDebug)
        {
            LevelManager.Instance?.GotoLevel(scene, true);
            return;
        }
        LevelManager.StopAmbientEmitters();
        EngineHost.Current.Scenes.LoadScene(scene);
    }

    // A preset is a save record's JSON text; a missing or unreadable one is skipped.
    private static GameData? LoadPreset(string scene)
    {
        if (Resources.LoadText(PresetFolder + scene) is not { } text) return null;
        try
        {
            var preset = new GameData();
            RecordJsonReader.Apply(System.Text.Encoding.UTF8.GetBytes(text.Text), preset);
            SaveDataShaping.Shape(preset);
            return preset;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException)
        {
            Log.Warning($"Level selection: the preset of '{scene}' does not read ({e.Message}); it is skipped.");
            return null;
        }
    }

    private System.Collections.IEnumerator ClearSelectionNextFrame()
    {
        yield return null;
        Engine.UI.EventSystem.Current?.SetSelectedGameObject(null);
    }
}
