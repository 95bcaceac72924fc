using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Tween;
using Engine.UI;
using PourWaterPuzzle.Utility;

namespace PourWaterPuzzle;

/// <summary>
/// The pouring panel's moves: the panel fading in, a bottle sinking out of its place, reappearing tilted over the
/// other, the two counting their water, and going back; the victory text fading in. While a move runs, a
/// full-screen guard swallows clicks; after the win it stays up until the panel opens again.
/// </summary>
public class PourWaterAnimation : Behaviour
{
    public PourWaterPuzzleController? puzzleManager;

    /// <summary>The full-screen blocker, shown while a move runs.</summary>
    public GameObject? guardObj;

    /// <summary>The panel's content.</summary>
    public CanvasGroup? canvasGroup;

    public TextGraphic? victoryTextGui;

    public TweenSequence? gameStartSequence;
    public TweenSequence? victorySequence;
    public TweenSequence? playingPourWaterSequence;

    /// <summary>Whether the guard is holding clicks off.</summary>
    public bool GuardUp => guardObj is not null && guardObj && guardObj.ActiveSelf;

    protected override void OnEnable() => SizeGuard();

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        // A pour cut short by closing ends as it would have: the water stands where the pour leaves it, and a win
        // it makes is still reported.
        playingPourWaterSequence?.Complete();
        victorySequence?.Complete();
        gameStartSequence?.Kill();
        gameStartSequence = null;
        SetGuard(false);
        if (canvasGroup is not null && canvasGroup) canvasGroup.Alpha = 0f;
        ImageUtility.SetAlpha(victoryTextGui, 0f);
    }

    /// <summary>Fades the panel in behind the guard.</summary>
    public void PlayGameStartAnimation(Action? OnAnimationEnd)
    {
        gameStartSequence?.Kill();
        SetGuard(true);
        var seq = Tweens.Sequence();
        if (canvasGroup is not null && canvasGroup) seq.Append(FadeTo(canvasGroup, 1f, GameStatic.GameStartFadeInTime));
        else seq.AppendInterval(GameStatic.GameStartFadeInTime);
        gameStartSequence = seq.OnComplete(() =>
        {
            gameStartSequence = null;
            SetGuard(false);
            OnAnimationEnd?.Invoke();
        });
    }

    /// <summary>The controller's chosen source pours into its chosen target; nothing when either is not a bottle.</summary>
    public void PlayBottlePourWaterAnimation(int FromId, int ToId, Action? OnAnimationEnd)
    {
        if (puzzleManager?.Named(FromId) is not { } from || puzzleManager.Named(ToId) is not { } to) return;
        if (from.RorateCenter is not { } rect || !rect) return;
        var centre = rect.Transform;
        playingPourWaterSequence?.Kill();
        SetGuard(true);
        Vector3 start = centre.Position;
        var seq = Tweens.Sequence()
            .Append(moveDownRelative(from)).Join(fadeOut(from))
            .AppendCallback(() =>
            {
                var pour = to.PouredPositionObj is { } p && p ? p.Position : to.Transform.Position;
                centre.Position = pour.SetY(pour.Y + GameStatic.BottleMoveDist);
                centre.EulerAngles = new Vector3(0f, 0f, GameStatic.BottleRotateAngle);
            })
            .Append(moveDownRelative(from)).Join(fadeIn(from))
            .Append(Count(from)).Join(Count(to))
            .AppendCallback(() =>
            {
                from.SetWaterCurrentAmountUI();
                to.SetWaterCurrentAmountUI();
            })
            .Append(moveUpRelative(from)).Join(fadeOut(from))
            .AppendCallback(() =>
            {
                centre.Position = start.SetY(start.Y - GameStatic.BottleMoveDist);
                centre.EulerAngles = Vector3.Zero;
            })
            .Append(moveUpRelative(from)).Join(fadeIn(from));
        playingPourWaterSequence = seq.OnComplete(() =>
        {
            playingPourWaterSequence = null;
            // The guard drops before the end step, so a win shown by that step keeps its own guard up.
            SetGuard(false);
            OnAnimationEnd?.Invoke();
        });
    }

    /// <summary>The victory text fades in behind the guard, which then stays up.</summary>
    public void PlayVictoryAnimationAnimation(Action? OnAnimationEnd)
    {
        victorySequence?.Kill();
        SetGuard(true);
        var seq = Tweens.Sequence();
        if (victoryTextGui is not null && victoryTextGui)
            seq.Append(Tweens.To(victoryTextGui, static o => ((Graphic)o).Color.A, static (o, a) => ImageUtility.SetAlpha((Graphic)o, a), 1f, GameStatic.GameStartFadeInTime));
        else seq.AppendInterval(GameStatic.GameStartFadeInTime);
        victorySequence = seq.OnComplete(() =>
        {
            victorySequence = null;
            OnAnimationEnd?.Invoke();
        });
    }

    public TweenBase moveDownRelative(Bottle bottle) => MoveRelative(bottle, -GameStatic.BottleMoveDist);

    public TweenBase moveUpRelative(Bottle bottle) => MoveRelative(bottle, GameStatic.BottleMoveDist);

    public TweenBase fadeOut(Bottle bottle) => Fade(bottle, 0f, GameStatic.BottleFadeOutTime);

    public TweenBase fadeIn(Bottle bottle) => Fade(bottle, 1f, GameStatic.BottleFadeInTime);

    private static TweenBase MoveRelative(Bottle bottle, float distance)
    {
        if (bottle.RorateCenter is not { } centre || !centre) return Tweens.Sequence().AppendInterval(GameStatic.BottleFadeMoveTime);
        return centre.Transform.TweenMoveY(distance, GameStatic.BottleFadeMoveTime).SetRelative();
    }

    private static TweenBase Fade(Bottle bottle, float alpha, float duration)
    {
        if (bottle.ImageMaskCanvasGourp is not { } group || !group) return Tweens.Sequence().AppendInterval(duration);
        return FadeTo(group, alpha, duration);
    }

    private static FloatTweener FadeTo(CanvasGroup group, float end, float duration)
        => Tweens.To(group, static o => ((CanvasGroup)o).Alpha, static (o, a) => ((CanvasGroup)o).Alpha = a, end, duration);

    // A bottle's shown amount counts in whole units from before the pour to after it.
    private static TweenBase Count(Bottle bottle)
    {
        float shown = bottle.CurrentAmount - bottle.ChangeAmount;
        return Tweens.To(() => shown, v =>
        {
            shown = v;
            bottle.SetWaterAmountUI(MathF.Round(v));
        }, bottle.CurrentAmount, GameStatic.PourTime).SetEase(Ease.Linear);
    }

    private void SetGuard(bool up)
    {
        if (guardObj is null || !guardObj) return;
        if (up) SizeGuard();
        guardObj.SetActive(up);
    }

    // The guard covers the whole screen, in pixels, whatever the canvas's scaling.
    private void SizeGuard()
    {
        if (guardObj?.GetComponent<RectTransform>() is not { } rt) return;
        float scale = guardObj.GetComponentInParent<CanvasScaler>(true) is { } scaler ? scaler.ComputeScale(Screen.Width, Screen.Height) : 1f;
        if (!(scale > 0f)) scale = 1f;
        rt.SizeDelta = new Vector2(Screen.Width, Screen.Height) / scale;
    }
}
