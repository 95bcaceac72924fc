using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A label whose glyph tags follow the input device: rewritten from <see cref="originalString"/> on every input-type change.</summary>
public class OnMouseChangeSpriteGlyph : Behaviour
{
    /// <summary>The text with the game's generic glyph tags.</summary>
    public string originalString = "";

    public RichTextLabel? text;

    private readonly InputTypeNotice _notice = new();

    protected override void Start() => _notice.Take(输入类型变化);

    protected override void OnDestroy() => _notice.GiveBack();

    /// <summary>Rewrites the label for the current input type.</summary>
    public void UpdateText() => 输入类型变化(InputManager.Instance?.目前输入类型 ?? 输入类型.None);

    /// <summary>The input-type notice: the label shows the text rewritten for <paramref name="type"/>.</summary>
    public void 输入类型变化(输入类型 type)
    {
        if (text is not null) text.Text = SpriteGlyphText.OnInputTypeChange(originalString, type, false);
    }
}
