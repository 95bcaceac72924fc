using Game.Puzzles;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tween;

namespace ShrinePillarPuzzle;

/// <summary>
/// The forger under a column: each press of its button adds a block to its count, shown by its arrows; the forged
/// pillar itself rises only when the shrine plays the forging back.
/// </summary>
public partial class GroundForger : Behaviour
{
    public PillarColumn? pillarColumn;
    public Animator? button;
    public List<Animator> buttonArrows = [];
    public ItemZone? buttonObject;
    public Transform? forgedPillar;
    public Animator? blinker;
    public SpriteRenderer? starHint;
    public int playerBlockCount;
    public int totalBlockCount = 5;
    public bool bottomMoved;
    public bool isForged;
    public bool LightUP;
    public float movementY;
    public float originalPillarY;
    public Routine? finishClick;
    public bool forgingStarted;

    private ButtonStatus _buttonStatus;

    internal ShrinePillarPuzzleController? Controller => pillarColumn?.puzzleController;

    /// <summary>The button's look; setting it follows the status rules (hover and press only on a live button).</summary>
    public ButtonStatus buttonStatus
    {
        get => _buttonStatus;
        set => SetStatus(value);
    }

    // The assembled shrine: the forged pillar stands at the height that fills its column, the button dimmed.
    protected override void Start()
    {
        if (forgedPillar is not null && forgedPillar) originalPillarY = forgedPillar.LocalPosition.Y;
        ResetForger();
        var c = Controller;
        if (c is not null && pillarColumn is not null && forgedPillar is not null && forgedPillar)
            forgedPillar.LocalPosition = new System.Numerics.Vector3(0f, c.blockPx * (c.pillarCount - pillarColumn.topBlockCount), 0f);
        buttonStatus = ButtonStatus.Used;
    }

    /// <summary>Counts and flags cleared, the forged pillar down at its placed height, the button idle.</summary>
    internal void ResetForger()
    {
        playerBlockCount = 0;
        bottomMoved = isForged = LightUP = false;
        movementY = originalPillarY;
        if (forgedPillar is not null && forgedPillar) forgedPillar.LocalPosition = new System.Numerics.Vector3(0f, originalPillarY, 0f);
        buttonStatus = ButtonStatus.Idle;
    }

    /// <summary>The pointer is on the button: unlocked buttons wake, this one lights and the others dim.</summary>
    [SceneCallable]
    public void ButtonHover()
    {
        var c = Controller;
        if (c is null) return;
        // A hover still shown elsewhere ends first: the pointer's leaving it is not always heard (a press resets the cursor).
        foreach (var column in c.pillarColumnList)
            if (column?.groundForger is { } h && h && h != this && h._buttonStatus == ButtonStatus.Hover) h.ButtonExitHover();
        foreach (var column in c.pillarColumnList)
            if (column?.groundForger is { } f && f && f._buttonStatus == ButtonStatus.Disabled && !f.isForged) f.buttonStatus = ButtonStatus.Idle;
        if (isForged) return;
        buttonStatus = ButtonStatus.Hover;
        foreach (var column in c.pillarColumnList)
            if (column?.groundForger is { } f && f && f != this && !f.isForged) f.buttonStatus = ButtonStatus.Used;
    }

    /// <summary>The pointer left the button: every unlocked button idle again.</summary>
    [SceneCallable]
    public void ButtonExitHover()
    {
        if (isForged) return;
        buttonStatus = ButtonStatus.Idle;
        if (Controller is not { } c) return;
        // A hover that began on another button before this one's end was heard stays.
        foreach (var column in c.pillarColumnList)
            if (column?.groundForger is { } f && f && f != this && !f.isForged && f._buttonStatus != ButtonStatus.Hover) f.buttonStatus = ButtonStatus.Idle;
    }

    [SceneCallable]
    public void ButtonHide()
    {
        if (!isForged) buttonStatus = ButtonStatus.Used;
    }

    [SceneCallable]
    public void ButtonResume()
    {
        if (!isForged) buttonStatus = ButtonStatus.Idle;
    }

    /// <summary>A press: one more block, this forger selected (locking the one selected before).</summary>
    [SceneCallable]
    public void StartForging()
    {
        var c = Controller;
        if (c is null || pillarColumn is null || playerBlockCount >= totalBlockCount || isForged) return;
        c.SelectForger(this);
        c.PostSound(c.selectSFXName, GameObject);
        if (blinker is not null && blinker) ShrineAnimators.Trigger(blinker, c.blinkStart);
        movementY += c.blockPx;
        LightArrows(playerBlockCount);
        playerBlockCount++;
        if (c.CheckFinishForger(playerBlockCount, pillarColumn.topBlockCount)) isForged = true;
    }

    /// <summary>Locks the forger: no more presses, its zone out of reach, its light on, then the shrine records it.</summary>
    internal void ForgePillar()
    {
        var c = Controller;
        if (c is null || pillarColumn is null || c.playerPillarList.Contains(pillarColumn)) return;
        // Locking while hovered: the others wake as the hover's end would have woken them, else they stay dimmed for good.
        if (_buttonStatus == ButtonStatus.Hover) ButtonExitHover();
        isForged = true;
        buttonStatus = ButtonStatus.Disabled;
        if (buttonObject is not null && buttonObject) buttonObject.EnableMouseInteraction = false;
        pillarColumn.TopPillarLightUp();
        if (playerBlockCount > totalBlockCount) playerBlockCount = totalBlockCount;
        MarkArrows();
        c.RecordPlayerPillar(pillarColumn);
        c.StartCheckVictory();
    }

    /// <summary>The forged pillar rises to its forged height (a ground step of the check).</summary>
    internal void AssemblyGroundPillar()
    {
        bottomMoved = true;
        if (blinker is not null && blinker) ShrineAnimators.Play(blinker, "LightUP");
        LightUP = true;
        MoveForged(movementY);
    }

    /// <summary>The forged pillar goes back down; once lit, the blinker flashes as it goes.</summary>
    internal TweenBase? DisassemblyGroundPillar()
    {
        var move = MoveForged(originalPillarY);
        if (move is not null) move.OnStart(() => { if (LightUP && Controller is { } c) ShrineAnimators.Trigger(blinker, c.blinkStart); });
        return move;
    }

    /// <summary>
    /// Back to the start: on leaving, the forged pillar stands at the height that fills its column and the button stays
    /// dimmed; otherwise it goes down and the button can be pressed again. Returns the move.
    /// </summary>
    internal TweenBase? BackToStart(bool exit)
    {
        var c = Controller;
        if (exit)
        {
            buttonStatus = ButtonStatus.Used;
            ResetArrows();
            movementY = c is null || pillarColumn is null ? originalPillarY : c.blockPx * (c.pillarCount - pillarColumn.topBlockCount);
            var move = MoveForged(movementY);
            void Done()
            {
                playerBlockCount = 0;
                bottomMoved = isForged = false;
                movementY = originalPillarY;
            }
            if (move is null) Done(); else move.OnComplete(Done);
            return move;
        }
        var down = DisassemblyGroundPillar();
        void Freed()
        {
            playerBlockCount = 0;
            movementY = originalPillarY;
            bottomMoved = isForged = false;
            buttonStatus = ButtonStatus.Idle;
            if (buttonObject is not null && buttonObject) buttonObject.EnableMouseInteraction = true;
        }
        if (down is null) Freed(); else down.OnComplete(Freed);
        return down;
    }

    private TweenBase? MoveForged(float y)
    {
        if (forgedPillar is null || !forgedPillar || Controller is not { } c) return null;
        return forgedPillar.TweenLocalMoveY(y, c.StepTime);
    }
}
