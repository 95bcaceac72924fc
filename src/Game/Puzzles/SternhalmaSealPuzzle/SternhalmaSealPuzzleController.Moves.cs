using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace SternhalmaSealPuzzle;

public partial class SternhalmaSealPuzzleController
{
    // Pointer handling, once a frame after every update: hover under the pointer or finger, pick on a click or a lift.
    protected override void LateUpdate()
    {
        if (DialogueSystem.Current.IsConversationActive) return;
        if (transitState == TransitState.InTransit)
        {
            HoverHintExit();
            return;
        }
        hits.Clear();
        if (InputManager.PlayerIsTouching())
        {
            if (InputManager.GetFirstFinger() is not { } finger) return;
            var touch = finger.CurrentTouch;
            switch (touch.Phase)
            {
                case TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary:
                    EventSystem.Current?.RaycastAll(touch.ScreenPosition, hits);
                    HoverHintExit();
                    HoverUnderPointer();
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    PickPiece();
                    break;
            }
            return;
        }
        if (InputManager.HasInstance && !InputManager.Instance!.UsingKeyboardMouse)
        {
            if (transitState == TransitState.Available) EnsureUISelectedWithTouch();
            return;
        }
        var at = InputManager.GetPointerPosition();
        if (at == InputManager.NoPointer) return;
        EventSystem.Current?.RaycastAll(at, hits);
        HoverHintExit();
        HoverUnderPointer();
        if (InputSystem.Current.Mouse is { } mouse && mouse.LeftButton.WasPressedThisFrame) PickPiece();
    }

    // The first piece among the hits, in raycast order; an empty hit list clears the hover, hits without a piece change nothing.
    private void HoverUnderPointer()
    {
        foreach (var hit in hits)
        {
            if (hit.GameObject?.GetComponent<HalmaPiece>() is { } piece)
            {
                SetHoveringPieces(piece);
                return;
            }
        }
        if (hits.Count > 0) return;
        BalanceHoverExit();
        if (hoveringPieces is not null)
        {
            hoveringPieces.HoverExit();
            hoveringPieces = null;
        }
    }

    /// <summary>Hides the four hover markers.</summary>
    public void HoverHintExit()
    {
        leftOne?.GameObject.SetActive(false);
        leftTwo?.GameObject.SetActive(false);
        rightOne?.GameObject.SetActive(false);
        rightTwo?.GameObject.SetActive(false);
    }

    /// <summary>The pointer is on <paramref name="piece"/>: a movable one shows its way and wakes the blank; a locked board repeats its hint.</summary>
    public void SetHoveringPieces(HalmaPiece piece)
    {
        HoverHintExit();
        if (piece.availableType != HalmaAvaiableType.None)
        {
            if (hoveringPieces is not null && hoveringPieces != piece) hoveringPieces.HoverExit();
            HoverHint(piece);
            piece.Hover();
            if (balancePiece is not null) balancePiece.fuState = FuState.Hover;
            hoveringPieces = piece;
        }
        if (transitState == TransitState.Disabled) ShowRetryHint();
    }

    /// <summary>Shows the marker of the piece's move, halfway in height between it and the blank.</summary>
    public void HoverHint(HalmaPiece piece)
    {
        var marker = piece.availableType switch
        {
            HalmaAvaiableType.高一位 => leftOne,
            HalmaAvaiableType.高两位 => leftTwo,
            HalmaAvaiableType.低一位 => rightOne,
            HalmaAvaiableType.低两位 => rightTwo,
            _ => null,
        };
        if (marker is null) return;
        marker.GameObject.SetActive(true);
        float pieceY = HalmaPiece.LocalPosition(piece.Transform).Y;
        float blankY = balancePiece is null ? pieceY : HalmaPiece.LocalPosition(balancePiece.Transform).Y;
        SetY(marker, (pieceY + blankY) / 2f);
    }

    /// <summary>The blank shows hover (bound in the scene; the argument is not used).</summary>
    [SceneCallable]
    public void BalanceHover(HalmaPiece? piece)
    {
        if (balancePiece is not null) balancePiece.fuState = FuState.Hover;
    }

    /// <summary>The blank leaves hover for ready.</summary>
    public void BalanceHoverExit()
    {
        if (balancePiece is { fuState: FuState.Hover }) balancePiece.fuState = FuState.Ready;
    }

    /// <summary>Swaps the hovered talisman, when there is one.</summary>
    public void PickPiece()
    {
        if (hoveringPieces is null || hoveringPieces == balancePiece) return;
        foreach (var piece in allPieces) piece.fuState = FuState.Idle;
        BalanceHoverExit();
        HoverHintExit();
        ExchangePiece(hoveringPieces);
        hoveringPieces = null;
    }

    /// <summary>Starts the swap of <paramref name="piece"/> with the blank when the move is legal now.</summary>
    public void ExchangePiece(HalmaPiece piece)
    {
        if (puzzleStatus == PuzzleStatus.Solve || transitState == TransitState.InTransit || piece == balancePiece
            || piece.availableType == HalmaAvaiableType.None || balancePiece is null)
            return;
        StartCoroutine(ExchangePieceRoutine(piece));
    }

    private IEnumerator ExchangePieceRoutine(HalmaPiece piece)
    {
        var blank = balancePiece!;
        tries++;
        AudioSystem.Current.PostEvent(点击音效, GameObject);
        transitState = TransitState.InTransit;
        EventSystem.Current?.SetSelectedGameObject(null);
        piece.fuState = FuState.Transit;
        blank.fuState = FuState.Transit;
        piece.Play(fuAnimatorDisappear);
        blank.Play(fuAnimatorDisappear);
        yield return new WaitForSeconds(piece.ClipLength);
        var (from, to) = (HalmaPiece.LocalPosition(piece.Transform), HalmaPiece.LocalPosition(blank.Transform));
        HalmaPiece.SetLocalPosition(piece.Transform, to);
        HalmaPiece.SetLocalPosition(blank.Transform, from);
        (piece.index, blank.index) = (blank.index, piece.index);
        piece.Play(fuAnimatorAppear);
        blank.Play(fuAnimatorAppear);
        yield return new WaitForSeconds(piece.ClipLength);
        CheckWin();
    }

    /// <summary>The row in place order against the answer (only as many places as the answer holds).</summary>
    public override void CheckWin()
    {
        base.CheckWin();
        var ordered = allPieces.OrderBy(p => p.index).ToList();
        for (int i = 0; i < answer.Count; i++)
        {
            if (i < ordered.Count && answer[i] == ordered[i].type) continue;
            RefreshAll();
            transitState = TransitState.Available;
            if (tries < totalTries) return;
            transitState = TransitState.Disabled;
            DisableAllFu();
            ShowRetryHint();
            return;
        }
        Solve();
        AudioSystem.Current.PostEvent(成功音效, GameObject);
    }

    /// <summary>The player's reset: every piece fades out, returns to its start place and fades in; the solve status stays.</summary>
    [SceneCallable]
    public void ResetAnimation()
    {
        tries = 0;
        StopAllCoroutines();
        StartCoroutine(ResetRoutine());
    }

    private IEnumerator ResetRoutine()
    {
        if (GUIManager.HasInstance) GUIManager.Instance!.StopHint();
        transitState = TransitState.InTransit;
        AudioSystem.Current.PostEvent(重置音效, GameObject);
        foreach (var piece in allPieces) piece.Play(fuAnimatorDisappear);
        yield return new WaitForSeconds(balancePiece?.ClipLength ?? 0f);
        foreach (var piece in allPieces)
        {
            piece.Reset();
            piece.Play(fuAnimatorAppear);
        }
        yield return new WaitForSeconds(balancePiece?.ClipLength ?? 0f);
        RefreshAll();
        transitState = TransitState.Available;
    }
}
