/*
 * A scene call to BasementEvent starts a coroutine that blocks the hero's movement, waits, clears
 * the target item and asks the level manager for the next level. Nothing here gives movement back.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>The basement beat: the hero is held two seconds, then the world fades to the underworld.</summary>
public class FourYearsCutScene : Behaviour
{
    public const string Underworld = "黄泉";

    [SceneCallable]
    public void BasementEvent() => StartCoroutine(BasementEventCo());

    public virtual IEnumerator BasementEventCo()
    {
        if (GameManager.HasInstance) GameManager.Instance.CanMove = false;
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(1f);
        // Checked again after the waits, because the manager seen before them may be gone by now.
        if (GameManager.HasInstance)
        {
            var gm = GameManager.Instance;
            gm.CanMove = false;
            gm.TargetLoc = new Vector2(-1f, -1f);
            gm.TargetItem = null;
        }
        LevelManager.Instance?.GotoLevel(Underworld);
    }
}
