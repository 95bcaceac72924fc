/*
 * Filters trigger contacts by the "Player" tag and passes them to two virtual hooks, so a subclass
 * can change the reaction without repeating the tag check.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>Shows <see cref="TalkSign"/> while the hero stands in the trigger.</summary>
public class TalkOnEnter : Behaviour
{
    public GameObject? TalkSign;

    protected virtual void OnPlayerEnter(Collider2D other) => SetSign(true);
    protected virtual void OnPlayerExit(Collider2D other) => SetSign(false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) OnPlayerEnter(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) OnPlayerExit(other);
    }

    private void SetSign(bool shown)
    {
        // Only the sprite's drawing is switched; the sign object itself stays active.
        if (TalkSign?.GetComponent<SpriteRenderer>() is { } sign) sign.Enabled = shown;
    }
}
