/*
 * Runs a small state machine shared by the physics step, the trigger callback and two timed
 * routines. FixedUpdate chooses between chasing and attacking, and stands aside while _state is
 * attack, dead or weakened; AttackCo and WeakenedCo put it back to normal when their waits end.
 * OnTriggerStay2D takes the hits, draining health or spending a talisman, and leads to Die, which
 * stops both routines so that neither can bring a dead enemy back to normal. Start has to run
 * first, as it sets the speed and facing sign the chase uses.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

#pragma warning disable CS8981 // scene data names the component and its enums so
/// <summary>
/// A walking melee enemy: it chases the hero within <see cref="detectRange"/> and kills within <see cref="stopRange"/>
/// (a second after its attack starts, unless it dies first). The repel wears it down, one point a physics step, and
/// slows it; weakened (a scene call) it dies to a talisman of its <see cref="AffectedMode"/>.
/// </summary>
public class enemy : Behaviour
{
    public enum state { normal = 0, attack = 1, chasing = 2, dead = 3, weakened = 4 }

    public enum status { normal = 0, slow = 1, poisoned = 2 }

    private const int FullHealth = 100;
    private const float BarWidth = 20f, BarHeight = 2f;

    public state _state;
    public status _status;
    public projectile.mode AffectedMode;
    public float normalSpeed, slowedSpeed, detectRange, stopRange;
    public int health = FullHealth;
    /// <summary>
    /// Despite the name, this is the wait between the start of the attack clip and the hero's
    /// death.
    /// </summary>
    public float attackRecoveryTime = 1f;
    public float weakenedDuration = 3f;
    public bool isFacingRight = true;
    public bool IsStationary;
    public EventList? DieEvent = new();
    public GameObject? statusIndicator, FireStatus, WaterStatus, HealthBar, HealthFrame;
    public string attackAnim = "", dieAnim = "", attackedAnim = "";
    /// <summary>
    /// The chase speed in force: Start overwrites any scene value with normalSpeed, the repel swaps
    /// in slowedSpeed, and WeakenedCo restores normalSpeed.
    /// </summary>
    public float movementSpeed;
    [NonSerializedData] public float _distance;
    [NonSerializedData] public Vector2 _direction;
    [NonSerializedData] public float directionScaler;

    private BrenholtController? _controller;
    private Animator? _animator;

    protected override void Start()
    {
        _controller = GetComponent<BrenholtController>();
        _animator = GetComponent<Animator>();
        _state = state.normal;
        _status = status.normal;
        directionScaler = isFacingRight ? 1f : -1f;
        movementSpeed = normalSpeed;
    }

    private static CharacterBehavior? Hero => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;

    protected override void FixedUpdate()
    {
        if (IsStationary || Hero is not { } hero) return;
        float dx = hero.Transform.Position.X - Transform.Position.X;
        _direction = dx > 0f ? Vector2.UnitX : -Vector2.UnitX;
        _distance = MathF.Abs(dx);
        // Distance and direction stay fresh in these states, but leaving here keeps AttackCo from
        // being started again on every physics step.
        if (_state is state.attack or state.dead or state.weakened) return;
        if (_distance < detectRange)
        {
            if (_distance <= stopRange) Attack();
            else
            {
                _state = state.chasing;
                FacePlayer(_direction);
                _controller?.SetHorizontalForce(movementSpeed * _direction.X);
            }
        }
        if (_animator is not null && _animator && _controller is not null)
        {
            var s = _controller.State;
            // Touching a wall reports 0, so the animator gets no walking speed while the enemy
            // pushes against it.
            TWAnimator.UpdateAnimatorFloat(_animator, "Speed", s.IsCollidingLeft || s.IsCollidingRight ? 0f : MathF.Abs(_controller.Speed.X));
        }
    }

    /// <summary>
    /// The x scale becomes exactly 1 or -1. With isFacingRight false, directionScaler is -1, so a
    /// hero to the right gives -1 and one to the left gives 1.
    /// </summary>
    public void FacePlayer(Vector2 direction)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(direction.X > 0f ? directionScaler : -directionScaler, s.Y, s.Z);
    }

    public void Attack()
    {
        _state = state.attack;
        _controller?.SetHorizontalForce(0f);
        TWAnimator.UpdateAnimatorFloat(_animator, "Speed", 0f);
        StartCoroutine(AttackCo());
    }

    public IEnumerator AttackCo()
    {
        TWAnimator.PlayNow(_animator, attackAnim);
        yield return new WaitForSeconds(attackRecoveryTime);
        // The hero is looked up again after the wait, but the range is not, so stepping away in
        // the meantime does not cancel the kill.
        Hero?.Kill();
        _state = state.normal;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (_state == state.dead) return;
        switch (other.GameObject.Tag)
        {
            case "repel" when _state != state.weakened:
                TWAnimator.PlayNow(_animator, attackedAnim);
                health -= 1;
                // The bar shows wear, not health left: at health 75 the width is 25 / 100 * 20 =
                // 5.
                SetBar((FullHealth - health) / (float)FullHealth * BarWidth);
                // Health drops by one a call, so from a positive start it meets 0 exactly.
                if (health == 0) Die();
                if (_status != status.slow)
                {
                    _status = status.slow;
                    movementSpeed = slowedSpeed;
                }
                break;
            case "Fu":
                var fu = other.GetComponentInParent<projectile>();
                // The talisman is spent on any living enemy, even one that is not weakened or has
                // another mode.
                fu?.DestroyProjectile();
                if (_state == state.weakened && fu is not null && fu.FuMode == AffectedMode) Die();
                break;
        }
    }

    // The bar grows as the enemy is worn down: its rectangle's width, or for a world sprite its x scale in the same units.
    private void SetBar(float width)
    {
        if (HealthBar is null || !HealthBar) return;
        if (HealthBar.GetComponent<RectTransform>() is { } rt) rt.SizeDelta = new Vector2(width, BarHeight);
        else
        {
            var s = HealthBar.Transform.LocalScale;
            // A width of 5 becomes an x scale of 0.25.
            HealthBar.Transform.LocalScale = new Vector3(width / BarWidth, s.Y, s.Z);
        }
    }

    /// <summary>The enemy dies: it stops, plays its death, hides its bars and raises <see cref="DieEvent"/>.</summary>
    public void Die()
    {
        // Stopping the routines cancels a bite still waiting in AttackCo, so an enemy killed in
        // time spares the hero.
        StopAllCoroutines();
        TWAnimator.PlayNow(_animator, dieAnim);
        HealthBar?.SetActive(false);
        HealthFrame?.SetActive(false);
        statusIndicator?.SetActive(false);
        // Set before the event is raised, so its listeners already find the enemy dead.
        _state = state.dead;
        DieEvent?.Invoke();
    }

    /// <summary>Weakened for <see cref="weakenedDuration"/> seconds (a gong, in scene data): then a talisman of its mode kills it.</summary>
    [SceneCallable]
    public void Weakened()
    {
        _controller?.SetHorizontalForce(0f);
        TWAnimator.UpdateAnimatorFloat(_animator, "Speed", 0f);
        TWAnimator.PlayNow(_animator, "threat");
        _state = state.weakened;
        statusIndicator?.SetActive(true);
        WaterStatus?.SetActive(AffectedMode == projectile.mode.water);
        FireStatus?.SetActive(AffectedMode == projectile.mode.fire);
        StartCoroutine(WeakenedCo());
    }

    public IEnumerator WeakenedCo()
    {
        yield return new WaitForSeconds(weakenedDuration);
        _state = state.normal;
        _status = status.normal;
        statusIndicator?.SetActive(false);
        // Outlasting the weakened spell undoes the repel's work: full health, an empty bar and
        // normal speed.
        health = FullHealth;
        SetBar(0f);
        movementSpeed = normalSpeed;
    }

    public void TakeDamage() { }
}
#pragma warning restore CS8981
