using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A label whose glyph tags follow the input device: rewritten from <see cref="originalString"/> on every input-type change.</summary>
public class OnMouseChangeSpriteGlyph : Behaviour
{
    /// <summary>The text with the game's generic glyph tags.</summary>
    public string originalString = "";

    public RichTextLabel? text;

    private InputManager? _subscribed;

    protected override void Start()
    {
        if (InputManager.Instance is not { } im) return;
        im.输入类型有变化 += 输入类型变化;
        _subscribed = im;
    }

    protected override void OnDestroy()
    {
        if (QuitUtil.isQuitting || _subscribed is null) return;
        _subscribed.输入类型有变化 -= 输入类型变化;
    }

    /// <summary>Rewrites the label for the current input type.</summary>
    public void UpdateText() => 输入类型变化(InputManager.Instance?.目前输入类型 ?? 输入类型.None);

    /// <summary>The input-type notice: the label shows the text rewritten for <paramref name="type"/>.</summary>
    public void 输入类型变化(输入类型 type)
    {
        if (text is not null) text.Text = SpriteGlyphText.OnInputTypeChange(originalString, type, false);
    }
}
