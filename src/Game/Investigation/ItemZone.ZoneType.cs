public partial class ItemZone
{
    /// <summary>What acting on a zone does.</summary>
    public enum ZoneType
    {
        mind = 0,
        shrine = 1,
        npc = 2,
        item = 3,
        teleport = 4,
        equip = 5,
        mind_item = 6,
        idea = 7,
        doorUp = 8,
        doorDown = 9,
        Important = 10,
        singleIdea = 11,
        eventNPC = 12,
        /// <summary>
        /// ItemInteraction treats this and doorDownTeleport exactly like teleport, while plain
        /// doorUp and doorDown play out a reaction row instead.
        /// </summary>
        doorUpTeleport = 81,
        doorDownTeleport = 91,
        DUMMY = 100,
    }
}
