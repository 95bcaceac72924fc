using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>Lightning over the hero: it strikes where the hero stands, and its scripted death stops the hero, plays the death and has the dying words said.</summary>
public class ThunderEvent : Behaviour
{
    public GameObject? dieDialogue;
    public EventList events = new();
    public float delay = 1f;

    protected override void OnEnable()
    {
        if (GameManager.Instance.Player is { } hero && hero) Transform.Position = hero.Transform.Position;
        StartCoroutine(RunAfterDelay());
    }

    private IEnumerator RunAfterDelay()
    {
        yield return new WaitForSeconds(delay);
        events.Invoke();
    }

    /// <summary>Starts the scripted death (bound in scene data).</summary>
    [SceneCallable]
    public void StartEventRoutine() => StartCoroutine(EventRoutine());

    /// <summary>The lightning death: the hero stops and dies, and after 2 s the bubble zone says its lines.</summary>
    public IEnumerator EventRoutine()
    {
        var gm = GameManager.Instance;
        gm.CanMove = false;
        if (gm.Player is { } hero && hero) hero.GetComponent<Animator>()?.SetTrigger("isdead");
        yield return new WaitForSeconds(2f);
        dieDialogue?.GetComponent<DialogueZone>()?.StartDialogue();
        gm.deathCount++;
    }
}
