using Engine.Core;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

/// <summary>Hands out a sense item once: while the bag holds it, a hint says so instead.</summary>
public class SenseItem : Behaviour
{
    /// <summary>The sense item handed out.</summary>
    public int item_id;

    /// <summary>Localised-text key of the hint shown when the item is already held.</summary>
    public string gainedSenseHint = "gainedHint";

    /// <summary>Gives <see cref="item_id"/>.</summary>
    [SceneCallable]
    public void Get() => Get(item_id);

    /// <summary>Gives <paramref name="id"/> with the found-item hint, or shows the already-held hint.</summary>
    public void Get(int id)
    {
        if (ItemManager.Instance is not { } bag) return;
        if (bag.HasItem(id)) GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(gainedSenseHint));
        else bag.AddItembyID(id, true);
    }
}
