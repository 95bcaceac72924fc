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
        _player = gm.Player;
        if (_player is { IsAlive: true }) PlayerCamera.FollowOnly(_player.Transform, PlayerCamera.PlayerOffset);
        loadState = LoadState.WaitingIO;
        TryLoadSaveData();
        do yield return null;
        while (loadState != LoadState.Completed);
        loadState = LoadState.None;
        if (_player is { IsAlive: true })
        {
            _player.BehaviorState.IsDead = false;
            _player.GetComponentInChildren<Animator>()?.Play("idle");
            _player.FaceDir(_player.Transform.LocalScale.X < 0f);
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
        if (_player is { IsAlive: true }) PlayerCamera.SnapTo(_player.Transform);
        isUsingSave = false;
        LoadingCo = null;
    }
}
