using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Dialogue;

/// <summary>
/// A label that shows the interface text of its key (<see cref="FieldName"/>) in the current language, on the
/// text component of its own object: a UI text (<see cref="TextGraphic"/>) or a world label (<see cref="TextLabel"/>).
/// It refreshes when it is enabled and whenever the language changes; derived labels override
/// <see cref="UpdateText"/> to rewrite the text (glyph tags, a carousel's option) and call the base first.
/// </summary>
public class LocalizedLabel : Behaviour
{
    private Action<string>? _onLanguage;

    /// <summary>The key of the text in the interface text table.</summary>
    [SerializeField] public string FieldName { get; set; } = "";

    protected override void OnEnable()
    {
        _onLanguage ??= _ => UpdateText();
        DialogueSystem.Current.LanguageChanged += _onLanguage;
        UpdateText();
    }

    protected override void OnDisable()
    {
        if (_onLanguage is not null) DialogueSystem.Current.LanguageChanged -= _onLanguage;
    }

    /// <summary>Shows the text of <see cref="FieldName"/> in the current language, in that language's face; nothing without a key.</summary>
    public virtual void UpdateText()
    {
        if (FieldName.Length == 0) return;
        var dialogue = DialogueSystem.Current;
        var text = dialogue.GetText(FieldName);
        if (GetComponent<TextGraphic>() is { } ui)
        {
            ui.Language = dialogue.Language;
            ui.Text = text;
        }
        else if (GetComponent<TextLabel>() is { } world)
        {
            world.Language = dialogue.Language;
            world.Text = text;
        }
    }
}
