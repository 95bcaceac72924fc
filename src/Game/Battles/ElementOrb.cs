/*
 * Drives one orb as a small state machine: LateUpdate runs Move, which acts on the current status,
 * and then steps the light. The core spawns the orb and fills in its battle, core, config, angle
 * and element, and Start then takes the spawn point as home. A mouse press or the core's stick
 * selection leads to Pick, and the battle then sets the status to Targeting. From there a
 * collision ends in Contacting or Returning, release leads to Returning, and straying too far from
 * the core leads to Discarding. Contacting and Discarding both finish in DestoryEffect, which sets
 * End.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace ElementCrush;

/// <summary>
/// An element orb on its core's arc: hovers round its home point, lights up under the pointer or the stick, follows
/// the battle's pointer point while dragged, and flies into its core on a match, bounces home with a flash when
/// refused, or fades once dragged too far. Its motion and light step by fixed amounts per frame.
/// </summary>
public partial class ElementOrb : Behaviour
{
    public const string HitSound = "Slide_success_fire";
    public const string MissSound = "Slide_success_nofire";

    [NonSerializedData] public ElementCrushController? controller;
    [NonSerializedData] public ElementCrushConfig config = new();
    [NonSerializedData] public ElementTarget? target;
    public ElementType elementType = ElementType.风;
    public MoveStatus status;
    public Collider2D? c2D;
    public Rigidbody2D? rb2D;
    /// <summary>
    /// The centre of the hover circle in world coordinates, taken once in Start, so a core that
    /// moves later does not carry it along.
    /// </summary>
    [NonSerializedData] public Vector2 originalPos;
    public Light2D? orbLight;
    public OrbLightStatus orbLightStatus = OrbLightStatus.Low;
    public SpriteRenderer? orbSprite;

    /// <summary>The highlight mark shown while the orb is pointed at or selected.</summary>
    public GameObject? hover;

    /// <summary>The orb's angle on its core's arc, radians.</summary>
    [NonSerializedData] public float angle;
    /// <summary>
    /// Radians per second of the hover circle. It also scales the fade timer in Discard, so an orb
    /// at speed 0.5 takes twice the configured duration to fade.
    /// </summary>
    [NonSerializedData] public float hoveringSpeed;
    [NonSerializedData] public float hoveringRadius;

    /// <summary>The hover phase while hovering; the fade timer while discarding.</summary>
    [NonSerializedData] public float eslaped;
    [NonSerializedData] public Color _disappearingColor;

    /// <summary>
    /// Set by a mouse press only, so releasing the button does nothing to an orb that was picked
    /// with the stick.
    /// </summary>
    private bool _pressed;

    protected override void Start()
    {
        var p = Transform.Position;
        originalPos = new Vector2(p.X, p.Y);
        if (c2D is null || !c2D) c2D = GetComponent<Collider2D>();
        if (rb2D is null || !rb2D) rb2D = GetComponent<Rigidbody2D>();
        if (orbLight is null || !orbLight) orbLight = GetComponentInChildren<Light2D>();
        if (orbSprite is null || !orbSprite) orbSprite = GetComponentInChildren<SpriteRenderer>();
        // The light starts dark, and StepLight then brings it up to the low level.
        if (orbLight is not null) orbLight.Intensity = 0f;
        status = MoveStatus.Start;
        hoveringSpeed = Rand.Range(config.hoveringSpeed * 0.5f, config.hoveringSpeed);
        hoveringRadius = Rand.Range(0f, config.hoveringRadius);
        StartCoroutine(ChangeSpeed());
        StartCoroutine(ChangeRadius());
        ChangeSprite();
        hover?.SetActive(false);
    }

    private IEnumerator ChangeSpeed()
    {
        var wait = new WaitForSeconds(config.changeSpeedInterval);
        while (GameObject.ActiveInHierarchy)
        {
            yield return wait;
            hoveringSpeed = Rand.Range(config.hoveringSpeed * 0.5f, config.hoveringSpeed);
        }
    }

    private IEnumerator ChangeRadius()
    {
        var wait = new WaitForSeconds(config.changeRadiusInterval);
        while (GameObject.ActiveInHierarchy)
        {
            yield return wait;
            // The draw only picks a direction, and the radius moves by one fixed step. The wider
            // the circle, the likelier it shrinks: at three quarters of the configured radius,
            // about three draws in four make it smaller.
            float r = Rand.Range(0f, config.hoveringRadius);
            hoveringRadius += r < hoveringRadius ? -config.hoveringRadiusStep : config.hoveringRadiusStep;
        }
    }

    /// <summary>The picture, light colour and fade colour of the orb's element.</summary>
    public void ChangeSprite()
    {
        var colour = config.ColorOf(elementType);
        // An element without a configured sprite keeps the picture the orb already has.
        if (orbSprite is not null && orbSprite && config.SpriteOf(elementType) is { } sprite) orbSprite.Sprite = sprite;
        if (orbLight is not null && orbLight) orbLight.Color = colour;
        _disappearingColor = colour;
    }

    // Motion and light follow every other piece of the frame's work.
    protected override void LateUpdate()
    {
        Move();
        StepLight();
    }

    private Vector2 Position2 => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>One step of at most <see cref="ElementCrushConfig.orbMoveSpeed"/> from the orb toward a point.</summary>
    public Vector2 StepToward(Vector2 to)
    {
        var from = Position2;
        var d = to - from;
        float len = d.Length();
        // The last step lands exactly on the point instead of overshooting. With an orbMoveSpeed
        // of 0.2, a point 1 away brings a move of 0.2, and a point 0.15 away is reached at once.
        // The zero-length test keeps the division from running on an empty vector.
        return len <= config.orbMoveSpeed || len == 0f ? to : from + d / len * config.orbMoveSpeed;
    }

    private Vector2 HoverPoint => originalPos + hoveringRadius * new Vector2(MathF.Cos(eslaped), MathF.Sin(eslaped));

    private void MoveBody(Vector2 to)
    {
        // An active body is moved through physics; otherwise the transform is written directly,
        // keeping its depth.
        if (rb2D is not null && rb2D && rb2D.IsActiveAndEnabled) rb2D.MovePosition(to);
        else Transform.Position = new Vector3(to.X, to.Y, Transform.Position.Z);
    }

    private void Move()
    {
        switch (status)
        {
            case MoveStatus.Start:
                MoveBody(HoverPoint);
                eslaped += GameTime.DeltaTime * hoveringSpeed;
                break;
            case MoveStatus.Targeting:
                // The battle refreshes mousePos in Update, before this runs. Without touch or
                // mouse in use it holds the open core's position, so an orb picked with the stick
                // flies at the core by itself.
                if (controller is not null) MoveBody(StepToward(new Vector2(controller.mousePos.X, controller.mousePos.Y)));
                if (target is not null && target && Vector2.Distance(Position2, Core2(target)) >= config.elementDisappearRadius)
                {
                    status = MoveStatus.Discarding;
                    // The field held the hover phase until now. Without the reset, a phase of 3
                    // against a fade duration of 1 would end the fade on its first frame.
                    eslaped = 0f;
                }
                break;
            case MoveStatus.Returning:
                // The phase stands still while returning, so the orb heads for the point where its
                // circle stopped and hovering resumes without a jump.
                var home = HoverPoint;
                if (Vector2.Distance(Position2, home) >= 0.01f) MoveBody(StepToward(home));
                else status = MoveStatus.Start;
                break;
            case MoveStatus.Contacting:
                // With the collider off, an orb already accepted cannot strike the core a second
                // time on its way in.
                if (c2D is not null) c2D.Enabled = false;
                if (target is null || !target)
                {
                    DestoryEffect();
                    break;
                }
                var next = StepToward(Core2(target));
                Transform.Position = new Vector3(next.X, next.Y, 0f);
                // Once the core is within one step, StepToward returns its exact position, so the
                // orb is destroyed in that same frame.
                if (Vector2.Distance(next, Core2(target)) <= 0.01f) DestoryEffect();
                break;
            case MoveStatus.Discarding:
                Discard();
                break;
        }
    }

    private static Vector2 Core2(ElementTarget core) => new(core.Transform.Position.X, core.Transform.Position.Y);

    private void Discard()
    {
        if (c2D is not null) c2D.Enabled = false;
        eslaped += GameTime.DeltaTime * hoveringSpeed;
        // A hover speed of zero or less would never finish the fade: it ends at once.
        float f = hoveringSpeed <= 0f ? 0f : 1f - eslaped / config.elementDisappearDuration;
        if (orbLight is not null && orbLight) orbLight.Intensity = f * config.orbLightHigh;
        _disappearingColor = _disappearingColor with { A = f };
        if (orbSprite is not null && orbSprite) orbSprite.Color = _disappearingColor;
        if (hoveringSpeed <= 0f || eslaped >= config.elementDisappearDuration)
        {
            // Until this point a fading orb still blocks its place on the arc, unless a mouse
            // release removed it earlier; removing it twice does no harm.
            target?.RemoveOrb(this);
            DestoryEffect();
        }
    }

    private void StepLight()
    {
        if (orbLight is null || !orbLight) return;
        switch (orbLightStatus)
        {
            case OrbLightStatus.High:
                if (orbLight.Intensity < config.orbLightHigh) orbLight.Intensity += config.orbLightStep;
                break;
            case OrbLightStatus.Low:
                // Low has no resting point: the light closes in on the low level, then alternates
                // around it by one step.
                orbLight.Intensity += orbLight.Intensity > config.orbLightLow ? -config.orbLightStep : config.orbLightStep;
                break;
        }
    }

    /// <summary>Starts dragging this orb and the core's aim.</summary>
    public void Pick()
    {
        // The battle sends any other dragged orb home and sets this one's status. ShowAim marks
        // the core as held, which pauses its timed element change until IdleAim.
        controller?.StartDragging(this);
        target?.ShowAim();
    }

    public void Select() => Highlight(showMark: true);

    public void Deselect()
    {
        // A dragged orb stays bright when the pointer or stick leaves it; only the mark goes.
        if (status != MoveStatus.Targeting) orbLightStatus = OrbLightStatus.Low;
        hover?.SetActive(false);
    }

    private void Highlight(bool showMark)
    {
        if (status != MoveStatus.Targeting && showMark) hover?.SetActive(true);
        // While an orb is being dragged, the others can still show their mark but do not light up.
        bool dragging = controller is not null && ElementCrushController.IsLive(controller.currentElementOrb);
        if (!dragging && status is MoveStatus.Start or MoveStatus.Returning && orbLightStatus != OrbLightStatus.High)
            orbLightStatus = OrbLightStatus.High;
    }

    [SceneCallable] public void LightUp() => orbLightStatus = OrbLightStatus.High;
    [SceneCallable] public void LightDim() => orbLightStatus = OrbLightStatus.Low;

    public void ReturnToStart()
    {
        // The battle may still call this when the button is released after a hit. An orb flying
        // in, fading or finished must not be pulled back home.
        if (status is MoveStatus.Contacting or MoveStatus.Discarding or MoveStatus.End) return;
        status = MoveStatus.Returning;
    }

    /// <summary>
    /// Changes the state only; Pick is the path that also registers the orb with the battle and
    /// shows the core's aim.
    /// </summary>
    public void StartDragging() => status = MoveStatus.Targeting;

    /// <summary>Whether the stick's angle lies strictly inside this orb's select window.</summary>
    public bool CheckStickAngle(float a)
        => angle - Tarnwick.BrenholtEngine.OrvenaiControlConst.StickSelectAngleThreshold < a
           && a < angle + Tarnwick.BrenholtEngine.OrvenaiControlConst.StickSelectAngleThreshold;

    /// <summary>Whether the angle lies outside this orb's slot on the arc.</summary>
    public bool ThisAngleIsEmpty(float a)
    {
        // For an orb at 1.0 with a difference of 0.2, the angle 1.1 is taken and 1.3 is free.
        // Without a battle the slot has no width and every angle counts as empty.
        float d = controller?.angleDifference ?? 0f;
        return !(angle - d < a && a < angle + d);
    }

    protected override void OnMouseDown()
    {
        _pressed = true;
        Pick();
    }

    protected override void OnMouseUp()
    {
        if (!_pressed) return;
        _pressed = false;
        // Comes before the branch so the core stops being held whether the orb fades or goes home.
        target?.IdleAim();
        if (status == MoveStatus.Discarding)
        {
            // Frees the place on the arc at once, while the fade runs on in Discard.
            target?.RemoveOrb(this);
            return;
        }
        controller?.EndDragging();
        orbLightStatus = OrbLightStatus.Low;
    }

    protected override void OnMouseEnter() => Highlight(showMark: true);

    protected override void OnMouseExit() => Deselect();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Collider.GetComponent<ElementTarget>() is not { } core) return;
        // ReceiveDamage both tests the element and takes the hit point, so it must run once per
        // hit. On the last hit point it has already cleared the core's orbs, this one included,
        // before Attack runs.
        if (core.ReceiveDamage(elementType)) Attack();
        else AttackFail(collision.ContactCount > 0 ? collision.GetContact(0).Point : null);
    }

    /// <summary>Accepted: the orb leaves its core's list and flies into it.</summary>
    public void Attack()
    {
        // Off the list, the orb no longer blocks its angle or counts as the matching one, so the
        // core can spawn a replacement while it flies in.
        target?.RemoveOrb(this);
        status = MoveStatus.Contacting;
        if (controller is not null) AudioSystem.Current.PostEvent(HitSound, controller.GameObject);
    }

    /// <summary>Refused: a flash where it hit, and home.</summary>
    public void AttackFail(Vector2? contact)
    {
        AttackFailEffect(contact);
        orbLightStatus = OrbLightStatus.Low;
        controller?.EndDragging();
        // EndDragging only sends home the orb the battle holds as dragged; this covers an orb that
        // hit without being that one.
        status = MoveStatus.Returning;
        if (controller is not null) AudioSystem.Current.PostEvent(MissSound, controller.GameObject);
    }

    /// <summary>Runs the flash on the battle, so it outlives the orb.</summary>
    public void AttackFailEffect(Vector2? contact)
    {
        if (controller is not null && controller) controller.StartCoroutine(Failing(contact));
    }

    /// <summary>The fail flash: the effect's light swells, its inner radius opens to the outer one, and it fades.</summary>
    public IEnumerator Failing(Vector2? contact)
    {
        if (config.EffectPrefab is not { } template || !template) yield break;
        var effect = Instantiate(template);
        if (contact is { } at) effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
        var light = effect.GetComponentInChildren<Light2D>();
        if (light is not null)
        {
            light.InnerRadius = 0f;
            light.Intensity = 0f;
            // Five frames up, from 0 to 1.25, since the test still passes at exactly 1; the fade
            // below takes the same five steps back to 0.
            while (light.Intensity <= 1f)
            {
                light.Intensity += 0.25f;
                yield return null;
            }
            while (light.InnerRadius <= light.OuterRadius)
            {
                light.InnerRadius += 0.025f;
                yield return null;
            }
            while (light.Intensity > 0f)
            {
                light.Intensity -= 0.25f;
                yield return null;
            }
            light.Intensity = 0f;
        }
        // An effect without a light skips the animation and is destroyed at once.
        Destroy(effect);
    }

    public void DestoryEffect()
    {
        // Move has no case for End and ReturnToStart refuses it, so neither acts on the orb after
        // this.
        status = MoveStatus.End;
        Destroy(GameObject);
    }
}
