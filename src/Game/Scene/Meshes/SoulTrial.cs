using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

/// <summary>A trail that follows its soul until it touches the object named <see cref="detectCollider"/>; then it stays and drops this component.</summary>
public class SoulTrial : Behaviour
{
    public string detectCollider = "";
    public bool isCollided;

    public void UpdatePosition(Vector3 v)
    {
        if (!isCollided) Transform.Position = v;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.GameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.GameObject);

    private void Touch(GameObject other)
    {
        if (isCollided || other.Name != detectCollider) return;
        isCollided = true;
        StartCoroutine(RemoveSelf());
    }

    private IEnumerator RemoveSelf()
    {
        yield return new WaitForSeconds(0.08f);
        Destroy(this);
    }
}
