using System.Collections;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The base of the trigger zones the hero walks into: it tells the hero's state which zone it stands in and
/// shows the "GUI/ButtonA" prompt above itself. The dialogue and bubble zones override its actions.
/// </summary>
public class ButtonActivated : Behaviour
{
    private const string PromptTemplate = "GUI/ButtonA";
    private const float PromptFadeSeconds = 0.2f;
    private const float PromptHideSeconds = 0.3f;
    private static readonly Color TransparentWhite = new(1f, 1f, 1f, 0f);

    /// <summary>The zone reacts to the hero at all (its trigger callbacks test it).</summary>
    public bool isDialogueMode;

    /// <summary>The zone acts by itself when entered (read by derived zones).</summary>
    public bool AutoActivation;

    /// <summary>Entering and leaving write the hero's zone fields.</summary>
    public bool ShouldUpdateState = true;

    /// <summary>The pointer may use the zone (read by derived zones).</summary>
    public bool EnableMouseInteraction = true;

    /// <summary>The prompt shows from the moment the zone is enabled and stays when the hero leaves.</summary>
    public bool AlwaysShowPrompt = true;

    /// <summary>The prompt shows when the hero walks in.</summary>
    public bool ShowPromptWhenColliding = true;

    /// <summary>Offset of the prompt from the top middle of the zone's collider, world units.</summary>
    public Vector3 PromptRelativePosition;

    private GameObject? _buttonA;
    private Collider2D? _collider;
    private CharacterBehavior? _characterInZone;

    /// <summary>The prompt object while it exists.</summary>
    public GameObject? Prompt => _buttonA;

    /// <summary>The character last seen entering the zone.</summary>
    public CharacterBehavior? CharacterInZone => _characterInZone;

    /// <summary>The zone's trigger collider, found when the zone is enabled.</summary>
    protected Collider2D? ZoneCollider => _collider is not null && _collider ? _collider : null;

    /// <summary>True while no prompt object exists.</summary>
    public virtual bool CanShowPrompt() => _buttonA is null || !_buttonA;

    protected override void OnEnable()
    {
        _collider = GetComponent<Collider2D>();
        if (AlwaysShowPrompt) ShowPrompt();
    }

    /// <summary>What the zone does when used; nothing in the base.</summary>
    public virtual void TriggerButtonAction() { }

    /// <summary>What the zone does when the hero walks in; nothing in the base.</summary>
    public virtual void TriggerDialogue() { }

    /// <summary>Makes the prompt above the zone, parented to it, and fades it in from transparent white over 0.2 s.</summary>
    public virtual void ShowPrompt()
    {
        var template = Resources.LoadTemplate(PromptTemplate);
        if (template is null)
        {
            Log.Warning($"{Name}: no prompt template '{PromptTemplate}'.", this);
            return;
        }
        Vector3 anchor;
        if (_collider is not null && _collider)
        {
            var b = _collider.Bounds;
            anchor = new Vector3(b.Center.X, b.Max.Y, Transform.Position.Z);
        }
        else anchor = Transform.Position;
        _buttonA = Instantiate(template, anchor + PromptRelativePosition, Quaternion.Identity, Transform);
        var sprite = _buttonA.GetComponentInChildren<SpriteRenderer>();
        if (sprite is null) return;
        sprite.Color = TransparentWhite;
        StartCoroutine(TWFade.FadeSprite(sprite, PromptFadeSeconds, Color.White));
    }

    /// <summary>Removes the prompt object at once, if there is one.</summary>
    protected void DestroyPrompt()
    {
        if (_buttonA is not null && _buttonA) Destroy(_buttonA);
        _buttonA = null;
    }

    /// <summary>Routine: fades the prompt out over 0.2 s and destroys it 0.3 s after the fade began.</summary>
    public virtual IEnumerator HidePrompt()
    {
        var prompt = _buttonA;
        if (prompt is null || !prompt) yield break;
        var sprite = prompt.GetComponentInChildren<SpriteRenderer>();
        if (sprite is not null) StartCoroutine(TWFade.FadeSprite(sprite, PromptFadeSeconds, TransparentWhite));
        yield return new WaitForSeconds(PromptHideSeconds);
        Destroy(prompt);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isDialogueMode || !TryCharacter(other, out var character)) return;
        _characterInZone = character;
        MarkZone(character.BehaviorState);
        if (!other.CompareTag("Player")) return;
        TriggerDialogue();
        if (ShouldUpdateState) MarkZone(character.BehaviorState);
        if (CanShowPrompt() && ShowPromptWhenColliding) ShowPrompt();
    }

    // Walking by keys or stick forgets the zone every frame; standing in it marks it again, so the confirm press
    // still reaches a zone the hero walked into and stopped in.
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!isDialogueMode || !ShouldUpdateState || !other.CompareTag("Player") || !TryCharacter(other, out var character)) return;
        if (character.BehaviorState.ButtonActivatedZone is null) MarkZone(character.BehaviorState);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!isDialogueMode || !TryCharacter(other, out var character)) return;
        if (!CanShowPrompt() && !AlwaysShowPrompt) StartCoroutine(HidePrompt());
        if (!ShouldUpdateState) return;
        character.BehaviorState.ButtonActivatedZone = null;
        character.BehaviorState.InButtonActivatedZone = false;
    }

    // Outside dialogue mode the pointer over the zone marks it as the hero's zone, unless a bubble series plays
    // or the pointer is over the interface; the zone needs mouse interaction in an unpaused game, or its item in the bag.
    protected override void OnMouseEnter()
    {
        if (PointerMayMark() && GameManager.Instance.Player is { } player)
        {
            player.BehaviorState.ButtonActivatedZone = this;
            player.BehaviorState.MouseInButtonActivatedZone = true;
        }
    }

    protected override void OnMouseExit()
    {
        if (PointerMayMark() && GameManager.Instance.Player is { } player)
        {
            player.BehaviorState.ButtonActivatedZone = null;
            player.BehaviorState.MouseInButtonActivatedZone = false;
        }
    }

    private bool PointerMayMark()
    {
        if (isDialogueMode || !GameManager.HasInstance) return false;
        var gm = GameManager.Instance;
        if (gm.isDialoguePlaying || gm.Player is not { IsAlive: true }) return false;
        if (EventSystem.Current is { } events && events.IsPointerOverGameObject()) return false;
        bool itemInBag = Transform.Parent?.GameObject.GetComponent<Item>() is { inBag: true };
        return (EnableMouseInteraction && !gm.Paused) || itemInBag;
    }

    private void MarkZone(CharacterBehaviorState state)
    {
        state.ButtonActivatedZone = this;
        state.InButtonActivatedZone = true;
    }

    private static bool TryCharacter(Collider2D other, out CharacterBehavior character)
    {
        character = other.GetComponent<CharacterBehavior>()!;
        return character is not null && other.GetComponent<BrenholtController>() is not null;
    }
}
