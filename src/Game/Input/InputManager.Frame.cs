using System.Numerics;
using Engine.Dialogue;
using Engine.Input;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    // The stick is read before the login guard: the menus of the login canvas select by it. Nothing else is
    // read behind the canvas or without a live hero, but a fast-forward release is always seen, so time never
    // stays at 10x.
    protected override void Update()
    {
        LStickValue = _controls.Player.Move.ReadValue<Vector2>();
        if (!GameManager.HasInstance) return;
        var gm = GameManager.Instance;
        NotePress(gm);
        if (GUIManager.InLoginActive() || !HasLivePlayer(gm))
        {
            FastReleaseStep(gm);
            return;
        }

        PauseStep(gm);
        FastStep(gm);
        if (gm.Paused)
        {
            if (CancelAction.WasReleasedThisFrame()) ClosePanel(gm);
            return;
        }
        if (IsInputDisabled) return;
        if (!CanOnlyMove) ActionSteps(gm);
        if (gm.CanMove) Move(gm);
    }

    // The cached hero is refreshed whenever it is gone (a new level scene).
    private bool HasLivePlayer(GameManager gm)
    {
        if (!_player || _player!.BehaviorState is null)
        {
            _player = gm.Player is { } p && p ? p : null;
            _controller = _player?.Controller;
            if (_player is null) return false;
        }
        return !_player.BehaviorState.IsDead;
    }

    /// <summary>
    /// Lets go of the cached hero at a scene change: this manager outlives scenes, and a hero kept from the last
    /// one (no frame of this manager may run before the next scene's first) holds that whole scene.
    /// </summary>
    internal void ForgetHero()
    {
        _player = null;
        _controller = null;
    }

    private void ActionSteps(GameManager gm)
    {
        var player = _controls.Player;
        var gui = GUIManager.HasInstance ? GUIManager.Instance : null;
        var state = gm.GameState;
        if (CancelAction.WasReleasedThisFrame()) ClosePanel(gm);
        if (player.MemoryPause.WasPressedThisFrame() && canPauseMemory
            && state is GameManager.GameStateEnum.InGamePlay or GameManager.GameStateEnum.InCutScene
            && MemoryTimeManager.Instance is { } memory)
            memory.TogglePauseState();
        if (player.Skill.WasPressedThisFrame() && SkillManager.Instance is { } skills)
        {
            if (gm.isDLC)
            {
                skills.LockSkill();
                skills.FuSkill();
            }
            else skills.pipa();
        }
        if (player.Item.WasPressedThisFrame() && !_ZuzAdarireFuSkillDisableZR
            && state is GameManager.GameStateEnum.InGamePlay or GameManager.GameStateEnum.InPuzzle or GameManager.GameStateEnum.ItemCanvas)
            gui?.ToggleItemCanvas();
        if (_controls.UI.Y.WasPerformedThisFrame() && !UsingKeyboardMouse) EnterDoor(gm);
        InteractStep(gm, gui);
        if (player.Notebook.WasPressedThisFrame()) gui?.ToggleNotebook();
        if (player.ToggleHUD.WasReleasedThisFrame()) gui?.ToggleHUD();
        if (_controls.UI.Select.WasReleasedThisFrame()) gui?.MingXinTalk();
    }

    private void InteractStep(GameManager gm, GUIManager? gui)
    {
        if (SubmitAction.WasPressedThisFrame()) ZoneInteract(gm);
        if (InputSystem.Current.Mouse is not { } mouse) return;
        if (mouse.LeftButton.WasReleasedThisFrame)
        {
            // The release of a press on the interface is the interface's (a dragged item's slot uses it itself).
            if (!PressIsElsewhere(gm)) ZoneInteract(gm);
        }
        else if (mouse.RightButton.WasPressedThisFrame) DropActiveItem(gui);
    }

    private void PauseStep(GameManager gm)
    {
        if (!_controls.Player.Pause.WasPressedThisFrame()) return;
        // Without a GUI facade a pause press does nothing: there is no pause screen to show.
        if (!GUIManager.HasInstance) return;
        var gui = GUIManager.Instance!;
        if (gui.GetSettings())
        {
            gui.SetSettings(false);
            return;
        }
        if (gui.GetNotebookStatus())
        {
            gui.CloseNotebook();
            return;
        }
        if (ItemManager.Instance is { aItem: not -1 })
        {
            DropActiveItem(gui);
            return;
        }
        if (gm.GameState != GameManager.GameStateEnum.InPuzzle || DialogueSystem.Current.IsConversationActive)
        {
            gui.SetMouseText("");
            gui.ResetCursor();
            gm.Pause();
        }
        else if (gm.CurrentPuzzleBase is { } puzzle && puzzle) puzzle.PuzzleExit();
    }

    private void ClosePanel(GameManager gm)
    {
        if (!GUIManager.HasInstance) return;
        var gui = GUIManager.Instance!;
        if (gui.GetSettings()) gui.SetSettings(false);
        if (IsInputDisabled || gm.GameState == GameManager.GameStateEnum.InTransit) return;
        if (gui.GetNotebookStatus()) gui.CloseNotebook();
        else if (gui.GetItemCanvasStatus()) gui.HideItemCanvas();
        else if (gm.GameState == GameManager.GameStateEnum.InPuzzle && !DialogueSystem.Current.IsConversationActive
                 && gm.CurrentPuzzleBase is { } puzzle && puzzle)
            puzzle.PuzzleExit();
    }

    private static void DropActiveItem(GUIManager? gui)
    {
        gui?.ResetCursor();
        if (ItemManager.Instance is not { } items) return;
        items.aItem = -1;
        items.activeSlotIndex = -1;
    }

    private void ZoneInteract(GameManager gm)
    {
        // A button-handled bubble zone the hero stands in takes the press first.
        if (_player?.BehaviorState is { InButtonActivatedZone: true, ButtonActivatedZone: DialogueZone { ButtonHandled: true } bubble } && bubble)
        {
            bubble.TriggerDialogue();
            return;
        }
        // A script's click bubble holds the hero's zone: each press advances the newest one still playing.
        if (_player?.BehaviorState.ButtonActivatedZone is OrvenaiLevelScriptSpace.BubbleDialogue && OrvenaiLevelScriptSpace.BubbleDialogue.NewestClickBubble() is { } scripted)
        {
            scripted.TriggerDialogue();
            return;
        }
        if (_player?.BehaviorState._ActivatedItemZone is not ItemZone zone || !zone) return;
        if (!UsingKeyboardMouse && IsDoor(zone)) return;
        gm.TargetItem = null;
        if (!zone.GameObject.ActiveInHierarchy) return;
        if (gm.GameState == GameManager.GameStateEnum.InPuzzle) zone.ItemInteraction();
        else zone.Interact();
    }

    // Doors are entered with Y on pads: the hero's zone detector tries its one door first.
    private void EnterDoor(GameManager gm)
    {
        if (CurrentItemDetector is { } detector && detector && detector.TryEnterDoor()) return;
        if (_player?.BehaviorState._ActivatedItemZone is not ItemZone zone || !zone || !IsDoor(zone)) return;
        gm.TargetItem = null;
        if (zone.GameObject.ActiveInHierarchy) zone.Interact();
    }

    private static bool IsDoor(ItemZone zone)
        => zone.cursorType is ItemZone.CursorType.up or ItemZone.CursorType.down or ItemZone.CursorType.left or ItemZone.CursorType.right;
}
