using System.Numerics;
using Engine.Core;
using Engine.Physics;

#pragma warning disable CS8981 // the lower-case name is the one scene data names
/// <summary>Gives its rigid body one push each time it is shown.</summary>
public class bouncing_objects : Behaviour
{
    public float y_force;
    public float x_force;

    protected override void OnEnable()
    {
        if (GetComponent<Rigidbody2D>() is { } body) body.AddForce(new Vector2(x_force, y_force));
    }
}
#pragma warning restore CS8981
