/*
 * Passes conversation lines on to the game state, the hero's walk target, the bag, the skills and
 * the hints. Handlers that need a manager fetch it on each call and do nothing when it is absent.
 * Hints arrive either as finished text or as a key for the dialogue text table, and both kinds end
 * in the same GUI call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

public partial class DialogueEventUI
{
    public const string PromptTag = "item_ui_prompt";
    private const float LongHintSeconds = 4f;

    [SceneCallable]
    public void SetGameState(GameManager.GameStateEnum s)
    {
        if (Gm is { } gm) gm.GameState = s;
    }

    [SceneCallable]
    public void RemovePrompt()
    {
        foreach (var prompt in GameObject.FindGameObjectsWithTag(PromptTag)) Destroy(prompt);
    }

    [SceneCallable]
    public void ResetCursor()
    {
        Gui?.ResetCursor();
        if (Gm is not { } gm) return;
        // DialogueZone sets location and item as a pair when it sends the hero walking, so both
        // are dropped here. It writes the same (-1, -1) when a zone switches itself off.
        gm.TargetLoc = new Vector2(-1f, -1f);
        gm.TargetItem = null;
    }

    [SceneCallable] public void AddItem(int id) => ItemManager.Instance?.AddItembyID(id, true);

    [SceneCallable] public void RemoveItemById(int id) => ItemManager.Instance?.RemoveItemByID(id);

    [SceneCallable] public void RemoveActiveItem() => ItemManager.Instance?.RemoveActiveItem(-1);

    [SceneCallable] public void ClearBag() => ItemManager.ClearBag();

    [SceneCallable]
    public void EnableInvis()
    {
        if (SkillManager.Instance is { } skills) skills.CanInvis = true;
    }

    [SceneCallable] public void EnablePipa() => SkillManager.Instance?.EnablePipa(false);

    [SceneCallable] public void SetHint(string hint) => Gui?.SetHint(hint);

    [SceneCallable] public void SetHintLong(string hint) => Gui?.SetHint(hint, LongHintSeconds, true);

    /// <summary>
    /// The text is looked up only when a GUI manager exists, because ?. skips the arguments as well
    /// as the call.
    /// </summary>
    [SceneCallable] public void SetHintWithKey(string key) => Gui?.SetHint(DialogueSystem.Current.GetText(key), LongHintSeconds, true);

    // From the text table like every other hint, so each language reads its own.
    [SceneCallable] public void StimulationMsg() => Gui?.SetHint(DialogueSystem.Current.GetText("StimulationMsg"));

    [SceneCallable] public void TimeOrvenaiMsg() => Gui?.SetHint(DialogueSystem.Current.GetText("TimeOrvenaiMsg"));

    [SceneCallable] public void SetHUD(bool state) => Gui?.SetHUDActive(state);

    [SceneCallable] public void CloseInteractivePanel() => Gui?.CloseInteractPanel();

    [SceneCallable] public void ReloadScene() => Gui?.ReloadScene();

    /// <summary>
    /// The call is not awaited, so the handler returns without learning the outcome.
    /// </summary>
    [SceneCallable] public void UnlockVarrowAchivement(string ach) => VarrowLevelScript.UnlockAchievementAsync(ach);
}
