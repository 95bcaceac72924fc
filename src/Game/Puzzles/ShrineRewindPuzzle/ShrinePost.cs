using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A post on the rewind shrine's path: once opened it waits for the hero to pass within <see cref="dist_threshold"/>
/// of it across the ground, then activates and tells its shrine; a reset closes it again.
/// </summary>
public class ShrinePost : Behaviour
{
    public GameObject? symbol;
    public GameObject? ground_symbol;
    public GameObject? wall_symbol;
    public BoxCollider2D? trigger_zone;
    public bool isActivated;
    public bool isOn;
    public int Order = -1;
    public float dist_threshold = 0.2f;

    private Animator? Anim => GetComponent<Animator>();

    /// <summary>Opened: it now waits for the hero; an active post stays as it is.</summary>
    public void Open()
    {
        if (isActivated) return;
        ShrineAnimators.Trigger(Anim, "open");
        isOn = true;
        if (trigger_zone is not null && trigger_zone) trigger_zone.Enabled = true;
    }

    protected override void Update()
    {
        if (trigger_zone is null || !trigger_zone || !trigger_zone.Enabled) return;
        if (!GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero) return;
        if (MathF.Abs(hero.Transform.Position.X - Transform.Position.X) >= dist_threshold) return;
        trigger_zone.Enabled = false;
        Activate();
    }

    public void Activate()
    {
        isActivated = true;
        if (trigger_zone is not null && trigger_zone) trigger_zone.Enabled = false;
        ShrineAnimators.Trigger(Anim, "activate");
        ShrineAnimators.Trigger(wall_symbol?.GetComponent<Animator>(), "activate");
        GetComponentInParent<ShrineRewindPuzzle>()?.Check();
    }

    /// <summary>Closed and dark again.</summary>
    public void ResetPost()
    {
        if (symbol is not null && symbol)
        {
            if (symbol.GetComponent<SpriteRenderer>() is { } r) r.Color = new Engine.Maths.Color(1f, 1f, 1f, 0f);
            ShrineAnimators.Trigger(symbol.GetComponentInParent<Animator>(), "reset");
        }
        ShrineAnimators.Trigger(wall_symbol?.GetComponent<Animator>(), "reset");
        if (trigger_zone is not null && trigger_zone) trigger_zone.Enabled = false;
        isActivated = isOn = false;
    }
}
