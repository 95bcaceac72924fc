/*
 * Sets the hero's sprite on entry, starts the named state if the sprite is shown, then either
 * finishes or leaves that to a routine timed by the animator's current clip. Without a hero or
 * sprite renderer no state is started.
 */
using System.Collections;
using Engine.Animation;
using Engine.Maths;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace StateGraphActions;

/// <summary>Plays a state on the hero (or hides the hero as a black silhouette), optionally waiting for it.</summary>
public class PlayerAnim : StateGraphAction
{
    public string animation = "";
    public bool playerSpriteEnabled = true;
    public bool waitForAnimationFinish;

    public override void Reset()
    {
        animation = "";
        playerSpriteEnabled = true;
        waitForAnimationFinish = false;
    }

    public override void OnEnter()
    {
        var hero = ActionNeeds.Game(this)?.Player;
        var animator = hero is not null && hero ? hero.GetComponent<Animator>() : null;
        if (hero is not null && hero && hero.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = playerSpriteEnabled;
            if (playerSpriteEnabled)
            {
                // White undoes the black left by an earlier hidden run; alpha comes from the level
                // manager, or is 1 without one.
                sprite.Color = new Color(1f, 1f, 1f, LevelManager.Instance is { } level ? level.PlayerAlpha : 1f);
                TWAnimator.PlayNow(animator, animation);
            }
            else sprite.Color = new Color(0f, 0f, 0f, 1f);
        }
        // The length is read after PlayNow so that it can reflect the state just started; with the
        // sprite disabled no state was started, so it comes from whatever the animator already
        // had.
        if (waitForAnimationFinish) StartRoutine(WaitForAnimation(TWAnimator.CurrentClipLength(animator)));
        else Finish();
    }

    private IEnumerator WaitForAnimation(float length)
    {
        yield return new WaitForSeconds(length);
        Finish();
    }
}
