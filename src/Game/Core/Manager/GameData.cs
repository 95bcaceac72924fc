using Game.Core;

/// <summary>
/// The one save record of both chapters. Field names and order are the save file's schema: every public field is
/// written, in declaration order, under its own name.
/// </summary>
public class GameData
{
    /// <summary>Number of slots in each bag.</summary>
    public const int BagSize = 8;

    public string versionInfo = "";
    public string baseDialogueVariables = "";
    public string liuDialogueVariables = "";
    public string basePlayScene = "EMPTY";
    public string liuPlayScene = "EMPTY";
    public string lastBasePlayTime = TimeText.Minimum;
    public string lastLiuPlayTime = TimeText.Minimum;
    public LevelCkpt level_ckpt = new();
    public StoryStatus m_story = new();
    public ZuzAdarireStoryStatus liu_story = new();
    public SkillStatus m_skill = new();
    public ZuzAdarireSkillStatus liu_skill = new();
    public PlantCollection plantCollection = new();
    public GhostMarketQuestTracker ghostMarketQuestTracker = new();
    public BookEntriesData clueBookData = new();
    public BookEntriesData galleryBookData = new();
    public BookEntriesData affairBookData = new();
    public BookEntriesData ghostBookData = new();
    public BookEntriesData plantBookData = new();
    public MotionData motionData = new();
    public int[] itemList = EmptyBag();
    public int[] DLCItemList = EmptyBag();
    public List<int> AchievementList = [];
    public bool fin;
    public bool clearAlert = true;
    public BookEntriesData liuClueBookData = new();
    public BookEntriesData liuAffairBookData = new();
    public PairList<string, int> INTList = new();

    /// <summary>A new bag array of eight empty slots (-1).</summary>
    public static int[] EmptyBag() => [-1, -1, -1, -1, -1, -1, -1, -1];

    /// <summary>Whether the integer store holds the key (exact match).</summary>
    public bool HasKey(string key) => INTList.ContainsKey(key);

    /// <summary>Replaces the value under the first entry with that key, or appends key and value.</summary>
    public void SetInt(string key, int number) => INTList.AddOrReplace(key, number);

    /// <summary>The value under the first entry with that key; -1 when absent (use <see cref="HasKey"/> to tell a stored -1 apart).</summary>
    public int GetInt(string key) => INTList.ContainsKey(key) ? INTList.GetValue(key) : -1;

    /// <summary>Starts a new base game; the chapter's fields stay. With the mark cleared, also the completion flags and achievements.</summary>
    public void ResetData(bool clearCompletionMark)
    {
        baseDialogueVariables = "";
        basePlayScene = "EMPTY";
        lastBasePlayTime = TimeText.Minimum;
        level_ckpt.ResetData();
        m_story.ResetData();
        m_skill.ResetData();
        plantCollection.ResetData();
        ghostMarketQuestTracker.ResetData();
        affairBookData.ResetData();
        ghostBookData.ResetData();
        plantBookData.ResetData();
        clueBookData.ResetData();
        galleryBookData.ResetData();
        itemList = EmptyBag();
        motionData = new MotionData();
        INTList.Clear();
        if (!clearCompletionMark) return;
        fin = false;
        clearAlert = true;
        AchievementList.Clear();
    }

    /// <summary>Starts a new downloadable-chapter game; base-game fields, shared notebook lists and achievements stay.</summary>
    public void ResetLiuData(bool clearCompletionMark)
    {
        liuDialogueVariables = "";
        liuPlayScene = "EMPTY";
        lastLiuPlayTime = TimeText.Minimum;
        liu_story.ResetData();
        liu_skill.ResetData();
        liuClueBookData.ResetData();
        liuAffairBookData.ResetData();
        DLCItemList = EmptyBag();
        if (!clearCompletionMark) return;
        fin = false;
        clearAlert = true;
    }

    /// <summary>Takes a preset's progress by reference (the two records then share those member objects).</summary>
    public void CopyValue(GameData levelData)
    {
        level_ckpt = levelData.level_ckpt;
        m_story = levelData.m_story;
        m_skill = levelData.m_skill;
        plantCollection = levelData.plantCollection;
        ghostMarketQuestTracker = levelData.ghostMarketQuestTracker;
        affairBookData = levelData.affairBookData;
        ghostBookData = levelData.ghostBookData;
        plantBookData = levelData.plantBookData;
        clueBookData = levelData.clueBookData;
        galleryBookData = levelData.galleryBookData;
        itemList = levelData.itemList;
        DLCItemList = levelData.DLCItemList;
        fin = levelData.fin;
        clearAlert = levelData.clearAlert;
        liuClueBookData = levelData.liuClueBookData;
        liuAffairBookData = levelData.liuAffairBookData;
        INTList = levelData.INTList;
    }
}
