using System.Collections;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

public partial class DrawLine
{
    /// <summary>After every link: the whole sequence against the stage's two accepted answers.</summary>
    public override void CheckWin()
    {
        base.CheckWin();
        var (a, b) = stage switch
        {
            1 => (answer1, answer2),
            2 => (answer2, answer3),
            _ => (null, null),
        };
        if (a is null || b is null) return;
        if (passcode.SequenceEqual(a)) Solve();
        else if (passcode.SequenceEqual(b)) Solve();
    }

    public override void Solve()
    {
        Engine.Diagnostics.Log.Info($"The seal \"{puzzleID}\" is traced as {string.Join(" ", passcode)}.");
        base.Solve();
        DeleteAimLine();
        isUnlocking = true;
        StartCoroutine(stage == 2 ? stage2(2f) : stage1(2f));
        Post(solveSFXName, GameObject);
    }

    public IEnumerator stage1(float delay) => StageRoutine(1, delay);

    public IEnumerator stage2(float delay) => StageRoutine(2, delay);

    // Lights the answer, fades the seal and hands over to the stage's events; only the second stage is replayable.
    private IEnumerator StageRoutine(int which, float delay)
    {
        SetState(State.InTransit);
        UnlockStage(which);
        yield return new WaitForSeconds(LightTime);
        if (seal?.GetComponent<Engine.Animation.Animator>() is { } fade) fade.SetTrigger("fade3");
        yield return new WaitForSeconds(delay);
        lineCanvas?.SetActive(false);
        // The panel is free again before its events run: they may close it, which ends this routine.
        if (which == 2) isUnlocking = false;
        SetState(State.InGamePlay);
        (which == 1 ? Stage1Events : Stage2Events).Invoke();
    }

    /// <summary>Lights the nodes of a stage's first answer (1: answer1, 2: answer2, 3: answer3), which then take no input.</summary>
    public void UnlockStage(int which)
    {
        var answer = which switch { 1 => answer1, 2 => answer2, 3 => answer3, _ => null };
        if (answer is null) return;
        foreach (var node in OwnNodes())
        {
            if (!node.GameObject.ActiveInHierarchy || !answer.Contains(node.nodeIndex)) continue;
            node.Interactable = false;
            node.Lit();
        }
    }

    private static void SetState(State state)
    {
        if (GameManager.HasInstance) GameManager.Instance.GameState = state;
    }
}
