using System.Collections;
using Engine.Core;
using Game.Core;
using Tarnwick.BrenholtEngine;

/// <summary>The ending scene's component: announces the collection mode once and saves with the hub scene.</summary>
public class GameClearAlert : Behaviour
{
    /// <summary>The one save record.</summary>
    public GameData gameData = null!;

    protected override void Awake() => gameData ??= SaveManager.saveData;

    protected override void Start()
    {
        if (!CanWriteSaveFile()) SaveManager.ShowCannotSave();
        StartCoroutine(AfterAlert());
    }

    private IEnumerator AfterAlert()
    {
        while (GUIManager.Instance is { } gui && gui.InMenuAlertActive()) yield return null;
        if (!gameData.fin || !gameData.clearAlert) yield break;
        GUIManager.Instance?.ShowAlert(DialogueBridge.GetText("CollectionModeUnlock"));
        gameData.clearAlert = false;
        SaveManager.Instance?.SaveToSanShengShi(0);
    }

    // An existing file is opened for writing and closed unchanged; a missing one is neither made nor reported.
    private static bool CanWriteSaveFile()
    {
        try
        {
            var path = SaveManager.SaveFilePath;
            if (File.Exists(path)) using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
