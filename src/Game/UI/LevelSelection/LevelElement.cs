/*
 * Choose sets selectStatus, whose setter calls the controller's PlayerClick; that deselects the
 * previous entry, records this one and scrolls to it. The controller fills levelElementData on its
 * prefab before making each copy, and Start turns that data into the caption.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;

namespace LevelSelection;

/// <summary>One entry button of the level selection.</summary>
public class LevelElement : Behaviour
{
    public enum SelectorStatus { Unselected = 0, Selected = 1 }

    public LevelElementController? levelElementController;
    public LevelElementData levelElementData = new();
    public RichTextLabel? UIText;
    public Button? ckptButton;
    public EventList selectedEvent = new(), unselectedEvent = new();

    private SelectorStatus _status;

    /// <summary>Selected tells the panel (which scrolls to it); each change raises its event list.</summary>
    public SelectorStatus selectStatus
    {
        get => _status;
        set
        {
            switch (value)
            {
                case SelectorStatus.Selected:
                    // Comes first, so the previous entry's unselectedEvent precedes this
                    // selectedEvent. Equal values are not filtered: choosing the same entry again
                    // scrolls and raises the event again.
                    levelElementController?.PlayerClick(this);
                    selectedEvent.Invoke();
                    _status = value;
                    break;
                case SelectorStatus.Unselected:
                    unselectedEvent.Invoke();
                    _status = value;
                    break;
            }
        }
    }

    protected override void Start()
    {
        unselectedEvent.Invoke();
        _status = SelectorStatus.Unselected;
        var d = levelElementData;
        // Without a caption key, levelName "Cave" and ckpt 2 give "Cave_2".
        if (UIText is not null)
            UIText.Text = d.buttonName_en.Length > 0 ? DialogueSystem.Current.GetText(d.buttonName_en)
                : d.levelName + "_" + d.ckpt.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The entry button's action: chosen, and its checkpoint picture shown.</summary>
    [SceneCallable]
    public void Choose()
    {
        selectStatus = SelectorStatus.Selected;
        if (levelElementController?.chapterSummarise is { } picture) picture.Sprite = levelElementData.ckptImage;
    }

    /// <summary>No longer the choice.</summary>
    public void Deselect()
    {
        // Leaves the controller's playerChoice alone, since PlayerClick replaces it right
        // afterwards. Unlike the setter's Unselected case, this also makes ckptButton
        // interactable.
        unselectedEvent.Invoke();
        _status = SelectorStatus.Unselected;
        if (ckptButton is not null) ckptButton.Interactable = true;
    }
}
