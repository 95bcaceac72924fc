using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;

#pragma warning disable CS8981 // the abacus classes keep their lower-case names, bound by name in scene data
/// <summary>
/// The abacus panel: beads moved on its rods change <see cref="number"/>, and the panel is solved the moment it
/// equals <see cref="answer"/>. The value is kept, never read back from the beads, so a scene may show any start.
/// </summary>
public class suanpan : PuzzleBase
{
    public int number;
    public int answer = -1;
    public string ziMoveSFXName = "suanpan_zi_move";

    public bool IsSolved => puzzleStatus == PuzzleStatus.Solve;

    protected override void Update() => EnsureUISelectedWithTouch();

    [SceneCallable]
    public void AddNumber(int n)
    {
        number += n;
        CheckWin();
    }

    [SceneCallable]
    public void MinusNumber(int n)
    {
        number -= n;
        CheckWin();
    }

    [SceneCallable]
    public override void CheckWin()
    {
        base.CheckWin();
        if (number == answer) Solve();
    }
}
