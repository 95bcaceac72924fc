using Engine.Core;
using Engine.Dialogue;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A localised label whose glyph tags follow the input device; keyboard and mouse keep them unless <see cref="ignoreKB"/> is off.</summary>
public class OnMouseChangeSpriteGlyphLocalized : LocalizedLabel
{
    /// <summary>The localised text before the rewrite.</summary>
    public string originalString = "";

    /// <summary>Keyboard and mouse keep the generic glyphs.</summary>
    public bool ignoreKB = true;

    private RichTextLabel? _label;
    private readonly InputTypeNotice _notice = new();

    protected override void Start() => _notice.Take(输入类型变化);

    protected override void OnDestroy() => _notice.GiveBack();

    public override void UpdateText()
    {
        base.UpdateText();
        originalString = DialogueSystem.Current.GetText(FieldName);
        输入类型变化(InputManager.Instance?.目前输入类型 ?? 输入类型.None);
    }

    /// <summary>The input-type notice: the label shows the localised text rewritten for <paramref name="type"/>.</summary>
    public void 输入类型变化(输入类型 type)
    {
        _label ??= GetComponent<RichTextLabel>();
        if (_label is not null) _label.Text = SpriteGlyphText.OnInputTypeChange(originalString, type, ignoreKB);
    }
}
