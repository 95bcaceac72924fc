using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace DrawerKlotskiPuzzle;

/// <summary>
/// The drawer cabinet panel: cover plates lie on a grid over the cabinet's drawers, and the player slides them a
/// cell at a time (dragged, or taken and pushed with a pad or the keys) until no unit of any plate lies over a
/// drawer. The win is final; the scene then presents the reward through <see cref="SelectIngots"/>.
/// </summary>
public partial class DrawerKlotskiPuzzleController : PuzzleBase
{
    public List<KlotskiCoverBlock> coverBlocks = [];

    /// <summary>The areas to uncover; each carries a rectangle whose width sizes its probe.</summary>
    public List<GameObject> drawers = [];

    /// <summary>The grid the plates snap to.</summary>
    public Grid? grid;

    /// <summary>The plates' local positions when the panel first woke, in <see cref="coverBlocks"/> order.</summary>
    public List<Vector3> coverBlocksStartPositions = [];

    public GameLoop gameLoopState = GameLoop.Init;
    public string movePlateSFXName = "DrawerKlotski_movePlateSFX";
    public string resetSFXName = "DrawerKlotski_resetSFX";

    /// <summary>The plate a pad focuses first.</summary>
    public GameObject? FirstSelected;

    /// <summary>The reward, pressed a second after the win.</summary>
    public Button? Ingots;

    /// <summary>The on-screen reset, for pointer devices.</summary>
    public GameObject? ResetButton;

    private readonly List<Collider2D> _drawerHits = new(8);

    protected override void Awake()
    {
        base.Awake();
        WakeControls();
        gameLoopState = GameLoop.Init;
        currentSelected = null;
        coverBlocksStartPositions = [];
        foreach (var block in coverBlocks)
        {
            if (block is null || !block) continue;
            coverBlocksStartPositions.Add(SternhalmaSealPuzzle.HalmaPiece.LocalPosition(block.Transform));
            block.puzzleController = this;
        }
        gameLoopState = GameLoop.MoveCoverBlock;
    }

    public override void CheckWin()
    {
        base.CheckWin();
        CheckVictory();
    }

    /// <summary>Solves when no drawer's probe circle finds a plate's unit; otherwise play goes on.</summary>
    public void CheckVictory()
    {
        if (gameLoopState == GameLoop.Victory) return;
        gameLoopState = GameLoop.VictoryCheck;
        float scale = ProbeScale();
        foreach (var drawer in drawers)
        {
            if (drawer is null || !drawer) continue;
            float width = drawer.GetComponent<RectTransform>()?.Rect.Width ?? 0f;
            float radius = width / 3f * scale;
            if (!(radius > 0f))
            {
                Log.Warning($"{GameObject.Name}: the drawer {drawer.Name} has no width to probe; it counts as covered.");
                gameLoopState = GameLoop.MoveCoverBlock;
                return;
            }
            var at = drawer.Transform.Position;
            Physics2D.OverlapCircle(new Vector2(at.X, at.Y), radius, ContactFilter2D.NoFilter, _drawerHits);
            bool covered = false;
            foreach (var hit in _drawerHits)
                if (hit.GetComponent<Cell>() is not null) covered = true;
            _drawerHits.Clear();
            if (covered)
            {
                gameLoopState = GameLoop.MoveCoverBlock;
                return;
            }
        }
        Solve();
    }

    // The panel, its parent and its grandparent each scale the drawers' rectangles into the world.
    private float ProbeScale()
    {
        float scale = 1f;
        var t = Transform;
        for (int i = 0; i < 3 && t is not null; i++, t = t.Parent) scale *= t.LossyScale.X;
        return scale;
    }

    public override void Solve()
    {
        base.Solve();
        Log.Info($"The drawers of \"{puzzleID}\" are clear.");
        gameLoopState = GameLoop.Victory;
        ReleaseHeld();
        EventSystem.Current?.SetSelectedGameObject(null);
        foreach (var block in coverBlocks)
            if (block is not null && block) block.Victory();
    }

    /// <summary>A second after the win the reward button becomes usable and is pressed, so its click runs.</summary>
    [SceneCallable]
    public void SelectIngots() => StartCoroutine(PressIngots());

    private IEnumerator PressIngots()
    {
        yield return new WaitForSeconds(1f);
        if (Ingots is null || !Ingots) yield break;
        Ingots.Interactable = true;
        var events = EventSystem.Current;
        if (events is null)
        {
            Ingots.OnClick.Invoke();
            yield break;
        }
        events.SendDeselect(Ingots.GameObject);
        events.SendSubmit(Ingots.GameObject);
    }

    /// <summary>Every plate back where it started; nothing once the cabinet is won.</summary>
    [SceneCallable]
    public override void Reset()
    {
        if (gameLoopState > GameLoop.MoveCoverBlock) return;
        base.Reset();
        if (Hand is not null && Hand)
        {
            Hand.Sprite = Pick;
            Hand.GameObject.SetActive(false);
        }
        ReleaseHeld();
        waitForRepeatFrames = false;
        SetNavigation(true);
        AudioSystem.Current.PostEvent(resetSFXName, GameObject);
        gameLoopState = GameLoop.MoveCoverBlock;
        for (int i = 0; i < coverBlocks.Count && i < coverBlocksStartPositions.Count; i++)
            if (coverBlocks[i] is { } block && block) SternhalmaSealPuzzle.HalmaPiece.SetLocalPosition(block.Transform, coverBlocksStartPositions[i]);
    }

    /// <summary>The pointer's world point on the panel's plane (the first finger, else the mouse); false with neither.</summary>
    public bool PointerWorldPoint(out Vector3 world)
    {
        world = default;
        if (!InputManager.GetPointerPosition(out var screen)) return false;
        var canvas = puzzleCanvas is not null && puzzleCanvas ? puzzleCanvas : GetComponent<Canvas>();
        var p = canvas is not null ? canvas.ScreenToWorld(screen) : new Vector3(screen, 0f);
        world = p with { Z = Transform.Position.Z };
        return true;
    }
}
