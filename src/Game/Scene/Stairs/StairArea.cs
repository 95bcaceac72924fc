using Engine.Core;
using Engine.Physics;

namespace StairNavigation;

/// <summary>
/// One of a staircase's three trigger zones, its role given by its object's exact name ("StairArea",
/// "PlatformArea" or "OverTheStairArea"): tells the staircase when the hero comes in and goes out.
/// </summary>
public class StairArea : Behaviour
{
    public StairWayNavigation? stairWayNavigation;
    public Collider2D? areaCollider;

    protected override void Start() => areaCollider = GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsHero(other)) stairWayNavigation!.CheckPlayerPosition(Name);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsHero(other)) stairWayNavigation!.PlayerExitArea(Name);
    }

    private bool IsHero(Collider2D other)
        => stairWayNavigation is not null && stairWayNavigation && other.GameObject.Tag == "Player";
}
