using Engine.Core;

/// <summary>Holds the notebook's quest pages and buttons and the missing-people quest for scene data; the notebook's own code does the work.</summary>
public class Notebook : Behaviour
{
    public GameObject[] QuestDetails = [];
    public GameObject[] QuestBtns = [];
    public QuestMissingPeople? MissingQuest;
}
