using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>A word that can be taken as an item: its button stays usable until the word is in the bag.</summary>
public class WordSense : Behaviour
{
    public int itemID = -1;
    public Button? WordButton;

    protected override void OnEnable()
    {
        if (WordButton is not null && WordButton) WordButton.Interactable = !(ItemManager.Instance is { } bag && bag.HasItem(itemID));
    }

    [SceneCallable]
    public void Pick()
    {
        Disable();
        ItemManager.Instance?.AddItembyID(itemID, true);
    }

    [SceneCallable]
    public void Enable()
    {
        if (WordButton is not null && WordButton) WordButton.Interactable = true;
    }

    [SceneCallable]
    public void Disable()
    {
        if (WordButton is not null && WordButton) WordButton.Interactable = false;
    }
}
