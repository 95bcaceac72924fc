using System.Numerics;
using Engine.Content;
using Engine.Core;
using MasterData;
using OrvenaiLevelScriptSpace;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// What the two bubble players share: a script's <see cref="BubbleDialogue"/> and a state graph's
/// <c>StartBubbleDialogue</c>. Their settings stay fields of each, since scene and graph data name them one by one.
/// </summary>
internal static class BubbleLines
{
    /// <summary>How much lower a bubble sits over the hero than over another speaker.</summary>
    private const float HeroDrop = 0.1f;

    /// <summary>The bubble table's rows of <paramref name="key"/> (none without a table).</summary>
    public static List<BubbleDialogueMaster> Rows(string key) => CsvManager.Instance?.GetList<BubbleDialogueMaster>(row => row.key == key) ?? [];

    /// <summary>A new bubble box, shaking and showing its confirm icon as asked; null without its template.</summary>
    public static DialogueBox? OpenBox(bool shake, Vector2 shakeAmount, bool buttonHandled)
    {
        if (Resources.LoadTemplate(DialogueBox.TemplatePath) is not { } template) return null;
        if (EngineObject.Instantiate(template).GetComponent<DialogueBox>() is not { } box) return null;
        if (shake)
        {
            box.shake = true;
            box.shakeAmount = shakeAmount;
        }
        box.ButtonActive(buttonHandled);
        return box;
    }

    /// <summary>
    /// The row after the last of <paramref name="count"/>: the first again, a random one (never the last), or
    /// none when the lines are played once (false: the bubble ends).
    /// </summary>
    public static bool Wrap(BubbleDialogueType type, int count, out int index)
    {
        switch (type)
        {
            case BubbleDialogueType.RandomLoop:
                // The upper bound is excluded, so the last row never comes at random.
                index = count > 1 ? Rand.Range(0, count - 1) : 0;
                return true;
            case BubbleDialogueType.SequentialLoop:
                index = 0;
                return true;
            default:
                index = 0;
                return false;
        }
    }

    /// <summary>Where the box stands over a speaker at <paramref name="speaker"/>.</summary>
    public static Vector3 Over(Vector3 speaker, float xOffset, float distanceFromTop, bool hero) =>
        new(speaker.X + xOffset, speaker.Y + distanceFromTop - (hero ? HeroDrop : 0f), 0f);
}
