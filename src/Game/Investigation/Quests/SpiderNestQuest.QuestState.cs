public partial class SpiderNestQuest
{
    public enum QuestState
    {
        Init = 1,
        PlaceItem = 2,
        /// <summary>
        /// Set on entry to CheckComplete, which returns in PlaceItem or Victory.
        /// </summary>
        VictoryCheck = 3,
        Victory = 4,
    }
}
