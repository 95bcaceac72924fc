using Engine.Core;
using Engine.UI;

/// <summary>Shows the build's version ("v" and the version text) on its label.</summary>
public class BuildNumber : Behaviour
{
    public RichTextLabel? numText;

    protected override void Start()
    {
        if (numText is not null && numText) numText.Text = "v" + EngineHost.Current.App.Version;
    }
}
