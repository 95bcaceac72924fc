using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

/// <summary>
/// A hub of the rotator gate. A horizontal hub holds a left and a right piece, a vertical one a top and a bottom
/// piece, as its children so they turn with it. Before a turn it claims the pieces it shares with its neighbours
/// on its empty sides; after the turn it hands them on: a horizontal hub swaps its sides, a vertical one gives its
/// pieces to the hubs on its right.
/// </summary>
public class RotateCenter : Behaviour
{
    /// <summary>How long a turn takes, seconds.</summary>
    public const float TurnTime = 0.7f;

    public bool isLeftRight = true;
    public GameObject? leftChild, rightChild;
    public GameObject? leftCenter, rightCenter;
    public GameObject? topLeftCenter, topRightCenter, botLeftCenter, botRightCenter;
    public GameObject? topChild, botChild;
    public GameObject? PuzzleCore;

    private RotatorPuzzle? Puzzle => PuzzleCore is not null && PuzzleCore ? PuzzleCore.GetComponent<RotatorPuzzle>() : null;

    /// <summary>Turns the hub by <paramref name="angle"/> degrees about its forward axis; dropped while any hub of the gate turns.</summary>
    [SceneCallable]
    public void RotateByDegree(float angle)
    {
        var puzzle = Puzzle;
        if (puzzle is null)
        {
            Log.Warning($"Rotator hub '{GameObject.Name}' has no gate to report to; the turn is dropped.");
            return;
        }
        if (puzzle.isRotating) return;
        Claim();
        puzzle.Post(puzzle.turnSFXName, GameObject);
        StartCoroutine(RotateCo(Vector3.UnitZ, angle, TurnTime));
    }

    // The shared pieces on this hub's empty sides become its own before it turns.
    private void Claim()
    {
        if (isLeftRight)
        {
            if (leftChild is null && Hub(leftCenter) is { } left) leftChild = Take(ref left.rightChild);
            if (rightChild is null && Hub(rightCenter) is { } right) rightChild = Take(ref right.leftChild);
            return;
        }
        var topLeft = Hub(topLeftCenter);
        var topRight = Hub(topRightCenter);
        bool top = topLeft is not null || topRight is not null;
        bool bottom = Hub(botLeftCenter) is not null || Hub(botRightCenter) is not null;
        if (top && bottom)
        {
            var fromTop = topRight?.leftChild is not null ? Take(ref topRight.leftChild) : topLeft is not null ? Take(ref topLeft.rightChild) : null;
            if (fromTop is not null) topChild = fromTop;
            var botRight = Hub(botRightCenter);
            var botLeft = Hub(botLeftCenter);
            var fromBottom = botRight?.leftChild is not null ? Take(ref botRight.leftChild) : botLeft is not null ? Take(ref botLeft.rightChild) : null;
            if (fromBottom is not null) botChild = fromBottom;
        }
        else if (topRight is not null && topLeft is null)
        {
            topChild = Take(ref topRight.leftChild);
            topRight.leftChild = Give(botChild, topRight);
        }
        else if (topLeft is not null && topRight is null)
        {
            topChild = Take(ref topLeft.rightChild);
            topLeft.rightChild = Give(botChild, topLeft);
        }
    }

    /// <summary>
    /// The turn: the rotation eases from where it was to the angle further round in the hub's own frame (the arc is
    /// walked by its angle, so a half turn goes the way its sign says), then the pieces are handed on and the gate
    /// reads its slots.
    /// </summary>
    public IEnumerator RotateCo(Vector3 axis, float angle, float duration)
    {
        var puzzle = Puzzle;
        RotatorPuzzle.SetState(State.InTransit);
        if (puzzle is not null) puzzle.isRotating = true;
        var from = Transform.LocalRotation;
        var to = from * Quaternion.CreateFromAxisAngle(axis, angle * MathF.PI / 180f);
        if (duration > 0f)
        {
            for (float t = 0f; t < duration; t += Engine.Timing.GameTime.DeltaTime)
            {
                Transform.LocalRotation = from * Quaternion.CreateFromAxisAngle(axis, angle * MathF.PI / 180f * (t / duration));
                yield return null;
            }
        }
        else Log.Warning($"Rotator hub '{GameObject.Name}': turn time {duration} is not positive; it turns at once.");
        Transform.LocalRotation = to;
        HandOn();
        RotatorPuzzle.SetState(State.InPuzzle);
        puzzle?.CheckResult();
        if (puzzle is not null) puzzle.isRotating = false;
    }

    private void HandOn()
    {
        if (isLeftRight)
        {
            (leftChild, rightChild) = (rightChild, leftChild);
            return;
        }
        // A neighbour that is not there takes nothing: the piece stays on this hub.
        if (topChild is not null && Hub(botRightCenter) is { } below)
        {
            below.leftChild = Give(topChild, below);
            topChild = null;
        }
        else if (topChild is not null) Log.Warning($"Rotator hub '{GameObject.Name}' has no hub below on its right; its top piece stays.");
        if (botChild is not null && Hub(topRightCenter) is { } above)
        {
            above.leftChild = Give(botChild, above);
            botChild = null;
        }
        else if (botChild is not null) Log.Warning($"Rotator hub '{GameObject.Name}' has no hub above on its right; its bottom piece stays.");
    }

    private static RotateCenter? Hub(GameObject? o) => o is not null && o ? o.GetComponent<RotateCenter>() : null;

    // A piece out of a neighbour's side, now this hub's child; the side is left empty.
    private GameObject? Take(ref GameObject? side)
    {
        var piece = side;
        side = null;
        return Give(piece, this);
    }

    private static GameObject? Give(GameObject? piece, RotateCenter to)
    {
        if (piece is not null && piece) piece.Transform.SetParent(to.Transform, true);
        return piece;
    }
}
