/// <summary>The ghost-market quests: the gamble's betting tokens and thirteen quest flags.</summary>
public class GhostMarketQuestTracker
{
    public List<int> usedChouMa = [1, 2, 3, 4, 5];
    public bool yaoQuestStarted;
    public bool yaoQuestVenom;
    public bool yaoQuestFinished;
    public bool tangRenQuestStarted;
    public bool tangRenQuestTalked;
    public bool tangRenQuestFinished;
    public bool tangRenQuestCompleted;
    public bool shuShengQuestStarted;
    public bool shuShengQuestFinished;
    public bool jiuQuestStarted;
    public bool jiuQuestTang;
    public bool jiuQuestFinished;
    public bool hairQuestFinished;

    /// <summary>New token list 1 to 5 and every flag false, except <see cref="shuShengQuestFinished"/>, which is kept.</summary>
    public void ResetData()
    {
        usedChouMa = [1, 2, 3, 4, 5];
        SetFlags(false);
        jiuQuestTang = false;
    }

    /// <summary>Every flag true except <see cref="jiuQuestTang"/> (false); <see cref="shuShengQuestFinished"/> and the tokens kept.</summary>
    public void Complete()
    {
        SetFlags(true);
        jiuQuestTang = false;
    }

    private void SetFlags(bool value)
    {
        yaoQuestStarted = yaoQuestVenom = yaoQuestFinished = value;
        tangRenQuestStarted = tangRenQuestTalked = tangRenQuestFinished = tangRenQuestCompleted = value;
        shuShengQuestStarted = value;
        jiuQuestStarted = jiuQuestFinished = hairQuestFinished = value;
    }
}
