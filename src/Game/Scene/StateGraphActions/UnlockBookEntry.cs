using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.StateGraphs;
using Engine.Timing;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Unlocks a notebook entry (with the update banner for <see cref="hintPeriod"/> ≥ 0). A plant entry also sets its
/// collection flag; the twelfth plant fades out to the scene of the completed garden and records its achievement.
/// With a delay only the entry is unlocked after it (no banner check, no plant flag, no completion); the action
/// itself finishes at once.
/// </summary>
public class UnlockBookEntry : StateGraphAction
{
    /// <summary>The scene the completed collection leads to.</summary>
    public const string CompletionScene = "38-交界右侧";

    public int entryId;
    public float hintPeriod = -1f;
    public float unlockDelay;
    public bool checkComplete = true;

    public override void Reset()
    {
        entryId = 0;
        hintPeriod = -1f;
        unlockDelay = 0f;
        checkComplete = true;
    }

    public override void OnEnter()
    {
        // The entry's saved lists belong to the game manager's chapter: without it nothing is unlocked.
        if (ActionNeeds.Game(this) is null)
        {
            Finish();
            return;
        }
        if (unlockDelay > 0f) StartRoutine(UnlockCoroutine());
        else
        {
            if (!BookManager.clueIdType(entryId) && !BookManager.plantIdType(entryId) && !BookManager.CheckEntryNew(entryId)
                && GUIManager.HasInstance)
                GUIManager.Instance!.ThereIsANewBookUpdate();
            Unlock();
            CollectPlant();
        }
        Finish();
    }

    private IEnumerator UnlockCoroutine()
    {
        yield return new WaitForSeconds(unlockDelay);
        Unlock();
    }

    private void Unlock()
    {
        var book = GameObject.FindFirstObjectByType<BookManager>(true);
        if (book is null)
        {
            Log.Warning($"UnlockBookEntry: no notebook in the scene for entry {entryId}.");
            return;
        }
        book.UnlockEntry(entryId, hintPeriod);
    }

    private void CollectPlant()
    {
        if (!BookManager.plantIdType(entryId) || SaveManager.Instance?.m_data is not { } data) return;
        data.plantCollection.SetPlantBool(entryId);
        if (!checkComplete || !data.plantCollection.CheckPlantComplete()) return;
        if (GUIManager.HasInstance) GUIManager.Instance!.FaderOn(true, 0.5f);
        LevelManager.Instance?.GotoLevel(CompletionScene, false);
        VarrowLevelScript.UnlockAchievementAsync("ACH_FLOWERS");
    }
}
