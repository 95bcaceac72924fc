using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

public partial class BubbleDialogue
{
    /// <summary>The newest listed click bubble still showing a line, which an interact press advances.</summary>
    public static BubbleDialogue? NewestClickBubble()
    {
        var list = OrvenaiLevelScript.bubbleList;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i] is { ButtonHandled: true, _playing: true, _dialogueBox: { } box } b && b && box) return b;
        return null;
    }

    /// <summary>Stops the listed bubbles of a key: at once, or at their next line change.</summary>
    public static void StopBubbleDialogue(string bubbleKey, bool instant)
    {
        var list = OrvenaiLevelScript.bubbleList;
        list.RemoveAll(static b => !b);
        foreach (var b in list.ToArray())
        {
            if (b.dialogKey != bubbleKey) continue;
            b._playing = false;
            if (instant) b.End();
        }
    }

    /// <summary>Every listed bubble ends at its next line change.</summary>
    public static void StopAllBubbleDialogue()
    {
        foreach (var b in OrvenaiLevelScript.bubbleList)
            if (b) b._playing = false;
    }

    /// <summary>Every listed bubble and its box go at once; the list is emptied.</summary>
    public static void StopAllBubbleDialogueInstantly()
    {
        var all = OrvenaiLevelScript.bubbleList.ToArray();
        OrvenaiLevelScript.bubbleList.Clear();
        foreach (var b in all)
            if (b) b.End();
    }

    // A click bubble that ends hands the hero's interact to the newest click bubble still playing, or frees it.
    private void HandBackClicks()
    {
        if (!ButtonHandled || Hero is not { } hero || hero.BehaviorState.ButtonActivatedZone != this) return;
        var next = NewestClickBubble();
        hero.BehaviorState.ButtonActivatedZone = next;
        hero.BehaviorState.InButtonActivatedZone = next is not null;
    }
}
