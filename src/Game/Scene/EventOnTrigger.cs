using Engine.Physics;

/// <summary>Runs its lists when a collider with the tag <see cref="targetTag"/> enters or leaves.</summary>
public class EventOnTrigger : SceneTriggerEvents
{
    public string targetTag = "";

    protected override bool Matches(Collider2D other) => string.Equals(other.GameObject.Tag, targetTag, StringComparison.Ordinal);
}
