/*
 * Moves, animates, freezes, hides and shows the hero for conversation lines. Most handlers reach
 * him through Hero, which is null without a game manager or a usable player, and the step then
 * falls away. Several work as pairs that the lines must call in order, such as a move followed by
 * StopPlayer, or HidePlayer followed by ShowPlayer.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

public partial class DialogueEventUI
{
    /// <summary>The child of the hero's template that carries his lightning effect.</summary>
    public const string PlayerFxName = "LightningFx";

    public const string BubbleTemplate = "感叹号";
    private static readonly Vector3 BubbleOffset = new(-0.1f, 0.55f, 0f);

    /// <summary>
    /// Searched again on each use, so a hero who replaces another is picked up without any cached
    /// reference to refresh.
    /// </summary>
    private static Animator? HeroAnimator => Hero?.GetComponentInChildren<Animator>();

    [SceneCallable] public void DisablePlayer() => Gm?.FreezeCharacter();

    [SceneCallable]
    public void EnablePlayer()
    {
        if (Gm is { } gm) gm.GameState = GameManager.GameStateEnum.InGamePlay;
    }

    /// <summary>
    /// Switches off the hero's whole object, not just a collider, so his sprite goes too until
    /// EnablePlayerCollider runs.
    /// </summary>
    [SceneCallable] public void DisablePlayerCollider() => Hero?.GameObject.SetActive(false);

    // An inactive hero is still the game manager's player, so he can be brought back.
    [SceneCallable]
    public void EnablePlayerCollider()
    {
        if (Gm?.Player is { } p && p) p.GameObject.SetActive(true);
    }

    [SceneCallable] public void SetPlayerAnim(string trigger) => HeroAnimator?.SetTrigger(trigger);

    /// <summary>
    /// Only turns a parameter on; PlayerHurt and PlayerScraching take the state and can also turn
    /// theirs off.
    /// </summary>
    [SceneCallable] public void SetPlayerAnimBool(string param) => HeroAnimator?.SetBool(param, true);

    [SceneCallable] public void PlayAnimOnPlayer(string anim) => HeroAnimator?.Play(anim);

    [SceneCallable] public void PlayerHurt(bool state) => HeroAnimator?.SetBool("hurt", state);

    [SceneCallable] public void PlayerScraching(bool state) => HeroAnimator?.SetBool("scraching", state);

    [SceneCallable] public void PlayerProtect() => HeroAnimator?.SetTrigger("protect");

    [SceneCallable]
    public void SetReverseFlag()
    {
        // The flag does not depend on the animator, so it is set even when there is nothing to
        // play the trigger.
        if (Gm is { } gm) gm.isReversing = true;
        HeroAnimator?.SetTrigger("reverse");
    }

    [SceneCallable] public void SetReversingPause(bool status) => Gui?.SetReversingPause(status);

    [SceneCallable] public void FlipPlayer() => Hero?.Flip();

    [SceneCallable]
    public void FacePlayerLeft()
    {
        // A positive X scale means facing right. At 1 he is flipped, at -1 he is left alone, so
        // repeating the call does not turn him back as FlipPlayer would.
        if (Hero is { } h && h.Transform.LocalScale.X > 0f) h.Flip();
    }

    [SceneCallable]
    public void FacePlayerRight()
    {
        if (Hero is { } h && h.Transform.LocalScale.X < 0f) h.Flip();
    }

    [SceneCallable] public void MovePlayerRight() => Hero?.SetHorizontalMove(1f);

    [SceneCallable] public void MovePlayerleft() => Hero?.SetHorizontalMove(-1f);

    [SceneCallable] public void MovePlayer(float speed) => Hero?.SetHorizontalMove(speed);

    [SceneCallable] public void StopPlayer() => Hero?.SetHorizontalMove(0f);

    [SceneCallable] public void KillPlayer() => Hero?.Kill();

    [SceneCallable] public void HidePlayer() => SetHeroAlpha(0f);

    /// <summary>
    /// Returns to the level's own alpha rather than full opacity; 1 is used only when there is no
    /// level manager.
    /// </summary>
    [SceneCallable] public void ShowPlayer() => SetHeroAlpha(LevelManager.Instance?.PlayerAlpha ?? 1f);

    private static void SetHeroAlpha(float alpha)
    {
        // Replaces the whole colour, so any tint on the sprite becomes white along with the new
        // alpha.
        if (Hero?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = new Color(1f, 1f, 1f, alpha);
    }

    [SceneCallable]
    public void EnablePlayerSprite()
    {
        // Leaves the alpha alone: after HidePlayer the sprite stays transparent until ShowPlayer.
        if (Hero?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
    }

    [SceneCallable] public void EnablePlayerFx(float duration) => StartCoroutine(EnablePlayerFxCo(duration));

    public virtual IEnumerator EnablePlayerFxCo(float duration)
    {
        // Found once and kept across the wait, so the object switched off is the one that was
        // switched on.
        var fx = Hero?.Transform.Find(PlayerFxName)?.GameObject;
        SetActive(fx, true);
        yield return new WaitForSeconds(duration);
        SetActive(fx, false);
    }

    /// <summary>An exclamation mark over the hero's head; the type is not used.</summary>
    [SceneCallable]
    public void bubble(int type)
    {
        if (Hero is not { } hero || Resources.LoadTemplate(BubbleTemplate) is not { } template) return;
        // The position is read once and the mark gets no parent, so it does not follow him. A hero
        // at (2, 1, 0) gets it at (1.9, 1.55, 0).
        var mark = Instantiate(template, hero.Transform.Position + BubbleOffset, Quaternion.Identity);
        if (mark.GetComponentInChildren<SpriteRenderer>() is { } sprite) sprite.SortingLayerName = "UI";
        mark.SetActive(true);
    }
}
