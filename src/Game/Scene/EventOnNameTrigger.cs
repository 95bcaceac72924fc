using Engine.Physics;

/// <summary>Runs its lists when the object named <see cref="targetName"/> enters or leaves.</summary>
public class EventOnNameTrigger : SceneTriggerEvents
{
    public string targetName = "";

    protected override bool Matches(Collider2D other) => string.Equals(other.GameObject.Name, targetName, StringComparison.Ordinal);
}
