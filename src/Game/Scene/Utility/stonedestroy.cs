using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

#pragma warning disable CS8981 // the lower-case name is the one scene data names
/// <summary>A thrown stone on a ballistic path that points along its flight and stops when it hits something on layer 8.</summary>
public class stonedestroy : Behaviour
{
    /// <summary>The physics layer that stops a stone.</summary>
    public const int StopLayer = 8;

    private const float DegToRad = 0.017453292f, RadToDeg = 57.29578f;

    public float Power = 2f;

    /// <summary>Launch angle in degrees.</summary>
    public float Angle = 30f;

    public float Gravity = -3.5f;
    public Vector3 MoveSpeed;
    public Vector3 GritySpeed;

    /// <summary>Seconds flown.</summary>
    public float dTime;

    public Vector3 currentAngle;

    protected override void Start()
    {
        MoveSpeed = new Vector3(MathF.Cos(Angle * DegToRad), MathF.Sin(Angle * DegToRad), 0f) * Power;
        currentAngle = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        float h = GameTime.FixedDeltaTime;
        dTime += h;
        GritySpeed.Y = Gravity * dTime;
        Transform.Position += (MoveSpeed + GritySpeed) * h;
        currentAngle.Z = MathF.Atan((MoveSpeed.Y + GritySpeed.Y) / MoveSpeed.X) * RadToDeg;
        Transform.EulerAngles = currentAngle;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Layer == StopLayer) GameObject.SetActive(false);
    }
}
#pragma warning restore CS8981
