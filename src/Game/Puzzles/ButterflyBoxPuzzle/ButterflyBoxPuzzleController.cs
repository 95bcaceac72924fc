using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;

namespace ButterflyBoxPuzzle;

/// <summary>
/// The lid of the butterfly box: two panels of toggles, and the box opens when both match their main patterns or
/// both their alternative ones (never one of each). Opening unlocks both panels for good and solves the puzzle.
/// </summary>
public class ButterflyBoxPuzzleController : PuzzleBase
{
    public ButterflyBoxPuzzleConfig? config;
    public List<ButterflyBoxPuzzleButton> leftBtns = [];
    public List<ButterflyBoxPuzzleButton> rightBtns = [];
    public LockStatus leftLock = LockStatus.Lock;
    public LockStatus rightLock = LockStatus.Lock;

    /// <summary>Each button's object and the state a reset gives it.</summary>
    public PairList<GameObject, bool> startStatus = new();
    public PairList<GameObject, bool> leftLockAnswer = new();
    public PairList<GameObject, bool> altLeftLockAnswer = new();
    public PairList<GameObject, bool> rightLockAnswer = new();
    public PairList<GameObject, bool> altRightLockAnswer = new();
    public EventList leftUnlockEvent = new();
    public EventList rightUnlockEvent = new();

    public string 蝴蝶箱子点击音效 = "Butterfly_button";
    public string 蝴蝶箱子锁芯退膛音效 = "Butterfly_unlock";
    public string 蝴蝶箱子打开音效 = "Butterfly_box_open";
    public string 蝴蝶箱子Reset音效 = "Butterfly_reset";

    // The first frame the panel runs resets it, so the reset sound plays once on the first opening.
    protected override void Start() => Reset();

    protected override void Update() => EnsureUISelectedWithTouch();

    /// <summary>The pattern test after a press of <paramref name="button"/>.</summary>
    public void PressButton(ButterflyBoxPuzzleButton button)
    {
        if (!leftBtns.Contains(button) && !rightBtns.Contains(button)) return;
        if (CheckLock(leftBtns, leftLockAnswer) && CheckLock(rightBtns, rightLockAnswer))
        {
            Unlock();
            CheckWin();
            leftUnlockEvent.Invoke();
            rightUnlockEvent.Invoke();
            Post(蝴蝶箱子锁芯退膛音效);
            return;
        }
        if (CheckLock(leftBtns, altLeftLockAnswer) && CheckLock(rightBtns, altRightLockAnswer))
        {
            // The alternative patterns open the locks before the box reports its solve.
            Unlock();
            leftUnlockEvent.Invoke();
            rightUnlockEvent.Invoke();
            Post(蝴蝶箱子锁芯退膛音效);
            CheckWin();
        }
    }

    /// <summary>
    /// Whether every button of <paramref name="buttons"/> is as <paramref name="answer"/> has it. A button the
    /// answer leaves out counts as not matching (and is logged), so a short table keeps the lock shut.
    /// </summary>
    public bool CheckLock(List<ButterflyBoxPuzzleButton> buttons, PairList<GameObject, bool> answer)
    {
        foreach (var button in buttons)
        {
            if (button is null || !button) return false;
            if (!answer.ContainsKey(button.GameObject))
            {
                Log.Warning($"{GameObject.Name}: the button {button.GameObject.Name} has no entry in an answer; the lock stays shut.");
                return false;
            }
            if (answer.Get(button.GameObject) != button.onoff) return false;
        }
        return true;
    }

    public override void CheckWin()
    {
        base.CheckWin();
        if (leftLock != LockStatus.Unlock || rightLock != LockStatus.Unlock) return;
        Solve();
        Log.Info($"The butterfly box \"{puzzleID}\" opens.");
        Post(蝴蝶箱子打开音效);
    }

    /// <summary>Back to the start pictures; the locks stay as they are, so an opened box's buttons stay inert.</summary>
    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        for (int i = 0; i < startStatus.Count; i++)
        {
            var target = startStatus._Keys_[i];
            if (target is null || !target || target.GetComponent<ButterflyBoxPuzzleButton>() is not { } button) continue;
            button.onoff = startStatus._Values_[i];
            button.SwitchImageVisiblity();
        }
        Post(蝴蝶箱子Reset音效);
    }

    private void Unlock() => leftLock = rightLock = LockStatus.Unlock;

    private void Post(string name)
    {
        if (SoundManager.Instance is { } sound && sound) sound.Get(name).Post(GameObject);
    }
}
