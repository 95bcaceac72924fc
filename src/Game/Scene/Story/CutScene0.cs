using System.Collections;
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>An arrival beat: the hero stands a moment, walks slowly right, stops, and the conversation in the scene starts. Movement is left to that conversation or later scene data.</summary>
public class CutScene0 : Behaviour
{
    /// <summary>The object whose conversation trigger starts the talk.</summary>
    public GameObject? wuchangDialogue;

    protected override void OnEnable() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        if (GameManager.HasInstance) GameManager.Instance.CanMove = false;
        yield return new WaitForSeconds(1.2f);
        GameManager.LivePlayer?.SetHorizontalMove(0.4f);
        yield return new WaitForSeconds(1f);
        GameManager.LivePlayer?.SetHorizontalMove(0f);
        if (wuchangDialogue is null || !wuchangDialogue || wuchangDialogue.GetComponent<ConversationTrigger>() is not { } talk) yield break;
        if (talk.Enabled) talk.Trigger();
        else talk.Enabled = true;
    }
}
