using System.Collections;
using Engine.Animation;
using Engine.Core;
using Game.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

public partial class SaveManager
{
    /// <summary>Restores the saved scene into the running level scene; ignored while a restore runs. The arguments are not used.</summary>
    public void Load(int ckpt = 0, int slot = 0)
    {
        if (LoadingCo is { IsDone: false }) return;
        LoadingCo = StartCoroutine(GameManager.Instance.isDLC ? DLCLoadCo(ckpt, false, slot) : LoadCo(ckpt, false, slot));
    }

    /// <summary>Restores the checkpoint kept by <see cref="SetCkpt"/>.</summary>
    public void LoadLast() => Load(_ckpt, 0);

    /// <summary>Keeps the checkpoint number for <see cref="LoadLast"/>.</summary>
    public void SetCkpt(int ckpt) => _ckpt = ckpt;

    /// <summary>The base game's restore routine. The arguments are not used.</summary>
    public virtual IEnumerator LoadCo(int ckpt, bool useFade, int slot) => Restore(dlc: false);

    /// <summary>The chapter's restore routine. The arguments are not used.</summary>
    public virtual IEnumerator DLCLoadCo(int ckpt, bool useFade, int slot) => Restore(dlc: true);

    private IEnumerator Restore(bool dlc)
    {
        var gm = GameManager.Instance;
        gm.GameState = GameManager.GameStateEnum.InTransit;
        var clock = MemoryTimeManager.Instance;
        clock?.SetPauseState(true);
        // The hero is a local: a field on this host-wide manager would hold the scene it lived in after the next load.
        var player = gm.Player;
        if (player is { IsAlive: true }) PlayerCamera.FollowOnly(player.Transform, PlayerCamera.PlayerOffset);
        loadState = LoadState.WaitingIO;
        TryLoadSaveData();
        do yield return null;
        while (loadState != LoadState.Completed);
        loadState = LoadState.None;
        if (player is { IsAlive: true })
        {
            player.BehaviorState.IsDead = false;
            player.GetComponentInChildren<Animator>()?.Play("idle");
            player.FaceDir(player.Transform.LocalScale.X < 0f);
        }
        DialogueBridge.ApplySnapshot(dlc ? m_data.liuDialogueVariables : m_data.baseDialogueVariables);
        if (ItemManager.Instance is { } bag)
        {
            if (bag.itemIdList is not { Length: GameData.BagSize }) bag.itemIdList = GameData.EmptyBag();
            SaveBag.CopyInto(dlc ? m_data.DLCItemList : m_data.itemList, bag.itemIdList);
            bag.UpdateBag();
        }
        // A memory level shows the restored clock on its display; the clock itself stays paused.
        if (clock is not null && clock)
        {
            if (GUIManager.Instance is { } gui)
            {
                gui.SetTimeText(clock.timer);
                gui.SetTimeBar(clock.timer, clock.total_time);
            }
            clock.SetPauseState(true);
        }
        LevelManager.Instance?.InitilizeSceneData();
        // The scene start has put the hero at its start checkpoint: the camera goes there, as after a fresh start.
        if (player is { IsAlive: true }) PlayerCamera.SnapTo(player.Transform);
        isUsingSave = false;
        LoadingCo = null;
    }
}
