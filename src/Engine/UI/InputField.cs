using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Editable single-line text. A click focuses it (and selects it); while focused, typed characters append,
/// Backspace deletes, and Enter ends the edit. Its text shows in <see cref="TextComponent"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    private string _text = "";

    [SerializeField] public TextGraphic? TextComponent { get; set; }

    /// <summary>Raised with the text after each edit (not through <see cref="SetTextWithoutNotify"/>).</summary>
    public EventList<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised with the text when editing ends.</summary>
    public EventList<string> OnEndEdit { get; set; } = new();

    [SerializeField] public string Text { get => _text; set => Set(value, true); }

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => Set(value, false);

    private void Set(string value, bool notify)
    {
        value ??= "";
        if (_text == value) return;
        _text = value;
        if (TextComponent) TextComponent!.Text = value;
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Focus();
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (IsFocused) EndEdit();
        else Focus();
    }

    private void Focus()
    {
        if (!IsInteractable()) return;
        Select();
        IsFocused = true;
    }

    private void EndEdit()
    {
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        if (IsFocused) EndEdit();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = EngineHost.Current.Input;
        if (input.WasPressed(Key.Enter))
        {
            EndEdit();
            return;
        }
        var typed = input.Current.TypedChars;
        if (typed.Count > 0)
        {
            var s = _text;
            foreach (var c in typed)
                if (!char.IsControl(c)) s += c;
            Text = s;
        }
        if (input.WasPressed(Key.Backspace) && _text.Length > 0) Text = _text[..^1];
    }
}
