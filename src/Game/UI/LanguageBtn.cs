using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace orvenai;

/// <summary>A language button's picture: the unselected one while the language code is "cn", else the selected one.</summary>
public class LanguageBtn : Behaviour
{
    public Sprite? UnSelectedSprite, SelectedSprite;
    public string lan = "";

    protected override void Start()
    {
        if (GetComponent<Image>() is not { } image) return;
        var sprite = GameManager.HasInstance && GameManager.Instance.lanCode == "cn" ? UnSelectedSprite : SelectedSprite;
        if (sprite is not null) image.Sprite = sprite;
    }
}
