using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Tarnwick.BrenholtEngine;

public partial class SaveManager
{
    /// <summary>Saves now: the active scene, the dialogue snapshot, the bag and the time go into the record, then the file is written. The arguments are not used.</summary>
    public void Save(int ckpt = 0, int slot = 0, bool isLevelStart = false)
    {
        SaveThread(new SaveDateStruct { sceneName = Scenes.ActiveScene.Name, DBVariables = DialogueBridge.GetSnapshot() });
        StartCoroutine(SaveIcon());
    }

    /// <summary>Stores scene, snapshot, bag and time into the active chapter's fields and writes the file, synchronously.</summary>
    public void SaveThread(SaveDateStruct state)
    {
        var bag = ItemManager.Instance;
        if (GameManager.Instance.isDLC)
        {
            if (LevelManager.Instance is { shouldSave: true }) m_data.liuPlayScene = state.sceneName;
            if (bag is not null) m_data.DLCItemList = CopyBag(bag.itemIdList);
            m_data.liuDialogueVariables = state.DBVariables;
            m_data.lastLiuPlayTime = TimeText.Now;
        }
        else
        {
            if (bag is not null) m_data.itemList = CopyBag(bag.itemIdList);
            m_data.basePlayScene = state.sceneName;
            m_data.baseDialogueVariables = state.DBVariables;
            m_data.lastBasePlayTime = TimeText.Now;
        }
        UpdateSaveData();
    }

    /// <summary>The saving indicator: on, wait for the write, "SaveComplete" to the scene's start-up graph, off.</summary>
    public IEnumerator SaveIcon()
    {
        GUIManager.Instance?.SetSavingTextState(true);
        while (saveState != SaveState.Waiting) yield return Wait.EndOfFrame;
        LevelManager.Instance?.SendInitEvent("SaveComplete");
        GUIManager.Instance?.SetSavingTextState(false);
    }

    /// <summary>Marks the game finished, clears the base game's checkpoints and saves with the hub scene; no snapshot or time is taken. The argument is not used.</summary>
    public void SaveToSanShengShi(int slot = 0)
    {
        if (!GameManager.Instance.isDLC && ItemManager.Instance is { } bag) m_data.itemList = CopyBag(bag.itemIdList);
        m_data.fin = true;
        m_data.level_ckpt.ResetData();
        m_data.basePlayScene = "三生石";
        UpdateSaveData();
    }

    /// <summary>Keeps the bag and the level's mind charges in the record's integer store under this checkpoint; nothing without a level manager.</summary>
    public void SaveCkptData(int ckpt)
    {
        var level = LevelManager.Instance;
        if (level is null) return;
        var prefix = CkptPrefix(level, ckpt);
        if (ItemManager.Instance is { } bag)
        {
            for (int i = 0; i < GameData.BagSize && i < bag.itemIdList.Length; i++) m_data.SetInt(prefix + "_item_" + i, bag.itemIdList[i]);
        }
        m_data.SetInt(prefix + "_charges", level.GetCurrentCharge());
    }

    /// <summary>Puts back the charges and the bag slots stored for this checkpoint; nothing without a level manager.</summary>
    public void LoadCkptData(int ckpt)
    {
        var level = LevelManager.Instance;
        if (level is null) return;
        var prefix = CkptPrefix(level, ckpt);
        if (m_data.HasKey(prefix + "_charges")) level.SetCurrentCharge(m_data.GetInt(prefix + "_charges"));
        if (ItemManager.Instance is not { } bag) return;
        for (int i = 0; i < GameData.BagSize && i < bag.itemIdList.Length; i++)
        {
            var key = prefix + "_item_" + i;
            if (m_data.HasKey(key)) bag.itemIdList[i] = SaveBag.KnownOrEmpty(m_data.GetInt(key));
        }
        bag.UpdateBag();
    }

    private static string CkptPrefix(LevelManager level, int ckpt)
        => level.LevelCkptCode.ToString() + "ckpt_" + ckpt.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The record keeps its own copy of the bag: clearing the bag later must not clear the saved one.
    private static int[] CopyBag(int[] bag) => SaveDataShaping.ToBagSize((int[])bag.Clone(), "bag");
}
