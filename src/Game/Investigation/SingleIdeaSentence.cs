using Engine.Core;
using Engine.UI;

/// <summary>The idea of a character that has only one: shown, nothing to choose.</summary>
public class SingleIdeaSentence : Behaviour
{
    public IdeaExtractorController? ideaExtractorController;
    public IdeaData? ideaData;
    public RichTextLabel? UIText;

    protected override void Start()
    {
        if (UIText is not null) UIText.Text = ideaData?.ShownText ?? "";
    }
}
