/// <summary>One notebook list: the entries unlocked, in the notebook's order, and those still marked new.</summary>
public class BookEntriesData
{
    public List<int> knownItemList = [];
    public List<int> newItemList = [];

    /// <summary>Replaces both lists with new empty lists.</summary>
    public void ResetData()
    {
        knownItemList = [];
        newItemList = [];
    }
}
