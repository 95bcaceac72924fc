/*
 * Moves a talisman each frame and counts down its life until time or a hit ends it. Initialize
 * gives it a direction; without that call Direction stays zero and the talisman hangs in place
 * until it expires. Both the countdown in Update and the enemy it strikes finish it through
 * DestroyProjectile.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Orvenai;

#pragma warning disable CS8981 // scene data names the component and its enums so
/// <summary>A talisman that flies straight along its direction and expires after <see cref="TimeToLive"/> seconds.</summary>
public class projectile : Behaviour
{
    public enum mode { fire = 0, water = 1 }

    public mode FuMode;
    public float speed;
    public float TimeToLive;
    public GameObject? DestroyedEffect;

    public GameObject? Owner { get; private set; }
    public Vector2 Direction { get; private set; }
    public Vector2 InitialVelocity { get; private set; }

    /// <summary>Aims the talisman: its right axis along <paramref name="direction"/>.</summary>
    public virtual void Initialize(GameObject? owner, Vector2 direction, Vector2 initialVelocity)
    {
        Transform.Right = new Vector3(direction.X, direction.Y, 0f);
        Owner = owner;
        Direction = direction;
        InitialVelocity = initialVelocity;
    }

    protected override void Update()
    {
        TimeToLive -= GameTime.DeltaTime;
        if (TimeToLive <= 0f)
        {
            DestroyProjectile();
            return;
        }
        // Initial horizontal velocity adds speed whatever its sign: speed 5 with InitialVelocity.X
        // at -2 gives 7 units a second, multiplied by the length of Direction, which is not
        // normalised here.
        float step = (speed + MathF.Abs(InitialVelocity.X)) * GameTime.DeltaTime;
        Transform.Position += new Vector3(Direction * step, 0f);
    }

    public void DestroyProjectile()
    {
        if (DestroyedEffect is { IsAlive: true } effect) Instantiate(effect, Transform.Position, Transform.Rotation);
        Destroy(GameObject);
    }
}
#pragma warning restore CS8981
