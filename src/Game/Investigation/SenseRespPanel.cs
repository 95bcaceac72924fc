using Engine.Core;
using Engine.UI;

/// <summary>A response panel that may hand the player a sense item by its button.</summary>
public class SenseRespPanel : Behaviour
{
    /// <summary>The response text.</summary>
    public string SenseRespText = "";

    /// <summary>The sense item the button gives; -1 for none.</summary>
    public int SenseRespItem = -1;

    /// <summary>Shows the response.</summary>
    public TextGraphic? SenseUIText;

    /// <summary>Gives the item.</summary>
    public GameObject? SenseRespBtn;

    /// <summary>Shows <paramref name="respText"/>; with an item other than -1 its button shows too.</summary>
    public void OpenPanel(string respText, int respItem)
    {
        if (SenseUIText is not null) SenseUIText.Text = respText;
        if (respItem == -1)
        {
            SenseRespBtn?.SetActive(false);
            return;
        }
        SenseRespItem = respItem;
        SenseRespBtn?.SetActive(true);
    }

    /// <summary>Opens with the panel's own text and item (what scene data binds).</summary>
    [SceneCallable]
    public void OpenPanel() => OpenPanel(SenseRespText, SenseRespItem);

    /// <summary>Adds the panel's item to the bag without a hint.</summary>
    [SceneCallable]
    public void AcquireSenseItem() => ItemManager.Instance?.AddItembyID(SenseRespItem);
}
