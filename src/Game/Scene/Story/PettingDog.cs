using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>The hero stops, turns to the dog and pets it; a hint says how the dog took it.</summary>
public class PettingDog : Behaviour
{
    /// <summary>Text key of the hint after the petting.</summary>
    public const string HintKey = "PettingDogHint";

    /// <summary>The hero faces left while petting.</summary>
    public bool Left;

    [SceneCallable]
    public void Petting() => StartCoroutine(Pet());

    private IEnumerator Pet()
    {
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        if (gm is not null) gm.GameState = GameManager.GameStateEnum.InTransitWithHint;
        yield return new WaitForSeconds(0.25f);
        if (GameManager.LivePlayer is { } hero)
        {
            hero.FaceDir(Left);
            if (hero.GetComponent<Animator>() is { } animator)
            {
                animator.Play("petting");
                animator.Update(0f);
                yield return new WaitForSeconds(animator.GetCurrentStateInfo(0).Length);
            }
        }
        if (gm is not null) gm.GameState = GameManager.GameStateEnum.InGamePlay;
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(DialogueSystem.Current.GetText(HintKey), 4f, true);
    }
}
