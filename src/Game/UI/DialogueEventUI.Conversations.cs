/*
 * Lets conversation lines start further conversations, hand out two of the story's items and write
 * the variables that other lines can test. Values pass through DialogueSystem.Current.Variables
 * under the constant names here, so each constant must match the name used in the conversation
 * data. The wine reward follows directly from its handler, while the wind rune depends on a
 * variable that has to be true beforehand.
 */
using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

public partial class DialogueEventUI
{
    public const string WineWrongConversation = "道士要酒失败", WineRightConversation = "道士要酒成功";
    public const string RandomVariable = "random_num", WineVariable = "wine_number", DaTouGuiVariable = "is_datougui_solved";
    private const int PowderItem = 8, WindRuneItem = 22;

    [SceneCallable] public void StartConversation(string name) => DialogueSystem.Current.StartConversation(name);

    [SceneCallable] public void DaoshiConversationWrong() => StartConversation(WineWrongConversation);

    [SceneCallable]
    public void DaoshiConversationCorrect()
    {
        StartConversation(WineRightConversation);
        // Leaves the manager's second argument at its default, whereas AddItem passes true.
        ItemManager.Instance?.AddItembyID(PowderItem);
        Gui?.SetHint(DialogueSystem.Current.GetText("GotRevealingPowder"));
    }

    /// <summary>A number from 3 to 17 for the game and the conversation variable.</summary>
    [SceneCallable]
    public void GenerateRandom()
    {
        // One draw feeds both targets, so the game and the conversation hold the same number.
        int n = Rand.Range(3, 18);
        if (Gm is { } gm) gm.random_num = n;
        DialogueSystem.Current.Variables.Set(RandomVariable, n);
    }

    [SceneCallable] public void SetWineQuality(int q) => DialogueSystem.Current.Variables.Set(WineVariable, q);

    [SceneCallable]
    public void CheckDaTouGui()
    {
        if (!DialogueSystem.Current.Variables.GetBool(DaTouGuiVariable)) return;
        Gui?.SetHint(DialogueSystem.Current.GetText("GotWindRune"));
        AddItem(WindRuneItem);
    }

    /// <summary>The conversation language and the game's language code for this run; the stored setting stays.</summary>
    [SceneCallable]
    public void SetLanguage(string lan_code)
    {
        DialogueSystem.Current.Language = lan_code;
        // DialogueZone.LineText picks its column by lanCode, so both values change together to
        // keep bubbles and conversations in one language.
        if (Gm is { } gm) gm.lanCode = lan_code;
    }
}
