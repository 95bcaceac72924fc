using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;

namespace ShrineMusicalStringPuzzle;

/// <summary>One string of the altar: plucked through its zone, previewed by hover or the pad, with its glyph above.</summary>
public class ShrineString : Behaviour
{
    public string playSFXName = "";
    public string hoverSFXName = "";
    public string answerSFXName = "";
    public Zi? zi;
    public ShrineMusicalStringPuzzleController? puzzleController;
    public Animator? stringAnimator;
    public ItemZone? itemZone;
    public Routine? ECO;

    /// <summary>True exactly when the string's zone takes no presses; setting it switches the zone.</summary>
    public bool unavailable
    {
        get => itemZone is null || !itemZone || !itemZone.EnableMouseInteraction;
        set
        {
            if (itemZone is not null && itemZone) itemZone.EnableMouseInteraction = !value;
        }
    }

    protected override void Start()
    {
        unavailable = true;
        if (zi is not null && zi) zi.shrineString = this;
        stringAnimator ??= GetComponent<Animator>();
    }

    /// <summary>A press on the string's zone: the controller takes the note when the string can be plucked.</summary>
    [SceneCallable]
    public void Pluck()
    {
        if (unavailable || puzzleController is not { } c || !c.TakesInput) return;
        c.AddPluck(this);
        PlayNote(NoteEffect.Normal);
        Play("Click");
        zi?.Play("Show");
        unavailable = true;
    }

    /// <summary>The end of the pluck's animation: the string rests lit.</summary>
    [SceneCallable]
    public void ClickFinish() => Play(unavailable ? "Idle" : "Activated");

    [SceneCallable]
    public void ShowZi() => zi?.Play("Show");

    [SceneCallable]
    public void Fade() => zi?.Play("Fade");

    /// <summary>Posts one of the string's three sounds on it; a name the bank lacks is silent.</summary>
    public void PlayNote(NoteEffect effect)
    {
        string name = effect switch { NoteEffect.Answer => answerSFXName, NoteEffect.Hover => hoverSFXName, _ => playSFXName };
        SoundManager.Instance?.Get(name).Post(GameObject);
    }

    internal void Play(string state) => ShrineAnimators.Play(stringAnimator, state);

    /// <summary>The pointer came onto the string: a pluckable string sounds softly and lights.</summary>
    internal void HoverEnter()
    {
        if (unavailable || puzzleController is not { TakesInput: true }) return;
        PlayNote(NoteEffect.Hover);
        Play("Hover");
    }

    internal void HoverExit()
    {
        if (unavailable || puzzleController is not { TakesInput: true }) return;
        Play("Activated");
    }

    /// <summary>The pad's preview: the soft note and the light, back to rest half a second later (a new preview restarts it).</summary>
    internal void Preview()
    {
        PlayNote(NoteEffect.Hover);
        Play("Hover");
        StopCoroutine(ECO);
        ECO = StartCoroutine(EndPreview());
    }

    private IEnumerator EndPreview()
    {
        yield return new WaitForSeconds(0.5f);
        ECO = null;
        Play("Activated");
    }

    /// <summary>Back at rest: drawn, not pluckable, its glyph hidden.</summary>
    internal void Rest()
    {
        ShowRenderer(true);
        unavailable = true;
        zi?.Play("Hide");
        Play("Idle");
    }

    /// <summary>Pluckable and lit.</summary>
    internal void MakeAvailable()
    {
        unavailable = false;
        Play("Activated");
    }

    /// <summary>The string's picture drawn or not: the renderer its animator colours, else its own.</summary>
    internal void ShowRenderer(bool on)
    {
        var r = stringAnimator is not null && stringAnimator ? stringAnimator.GetComponent<SpriteRenderer>() : GetComponent<SpriteRenderer>();
        if (r is not null) r.Enabled = on;
    }
}
