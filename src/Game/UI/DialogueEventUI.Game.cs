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

    [SceneCallable] public void SetHintWithKey(string key) => Gui?.SetHint(DialogueSystem.Current.GetText(key), LongHintSeconds, true);

    // These two texts are written in Chinese and English only.
    [SceneCallable] public void StimulationMsg() => Gui?.SetHint(Gm?.lanCode == "cn" ? "刺激成功。" : "Stimulation Successful.");

    [SceneCallable] public void TimeOrvenaiMsg() => Gui?.SetHint(Gm?.lanCode == "cn" ? "感觉时间开始回溯……" : "Time starts to rewind.");

    [SceneCallable] public void SetHUD(bool state) => Gui?.SetHUDActive(state);

    [SceneCallable] public void CloseInteractivePanel() => Gui?.CloseInteractPanel();

    [SceneCallable] public void ReloadScene() => Gui?.ReloadScene();

    [SceneCallable] public void UnlockVarrowAchivement(string ach) => VarrowLevelScript.UnlockAchievementAsync(ach);
}
