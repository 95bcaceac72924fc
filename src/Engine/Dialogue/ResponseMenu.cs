using Engine.Core;
using Engine.UI;

namespace Engine.Dialogue;

/// <summary>
/// The response menu: one button per offered response, made from <see cref="ButtonTemplate"/> (an inactive
/// child with a <see cref="Button"/> and a text below it) and reused. Derived menus override the hooks —
/// <see cref="OnMenuEnable"/>, <see cref="OnMenuDisable"/>, <see cref="OnMenuUpdate"/>, <see cref="CheckFocus"/>,
/// <see cref="Wake"/> and <see cref="ShowResponses"/> — and build on the base steps. While
/// <see cref="DialogueSystem.MenuInputBlocked"/> is set no button chooses.
/// </summary>
public class ResponseMenu : Behaviour
{
    private readonly List<Button> _buttons = [];
    private readonly List<DialogueEntry> _shown = [];
    private bool _woken;

    [SerializeField] public GameObject? Panel { get; set; }

    [SerializeField] public GameObject? ButtonTemplate { get; set; }

    /// <summary>The responses on the buttons now, in order.</summary>
    public IReadOnlyList<DialogueEntry> Shown => _shown;

    /// <summary>The buttons in use, in response order.</summary>
    public IReadOnlyList<Button> Buttons => _buttons.GetRange(0, _shown.Count);

    protected sealed override void OnEnable()
    {
        if (!_woken)
        {
            _woken = true;
            Wake();
        }
        OnMenuEnable();
    }

    protected sealed override void OnDisable() => OnMenuDisable();

    protected sealed override void Update()
    {
        if (_shown.Count > 0) CheckFocus();
        OnMenuUpdate();
    }

    /// <summary>Runs once, at the first enable.</summary>
    protected virtual void Wake() { }

    protected virtual void OnMenuEnable() { }

    protected virtual void OnMenuDisable() { }

    protected virtual void OnMenuUpdate() { }

    /// <summary>Keeps a response selected for keys and pads while the selection monitor is on.</summary>
    protected virtual void CheckFocus()
    {
        if (!DialogueSystem.Current.SelectionMonitoring || EventSystem.Current is not { } es) return;
        var selected = es.CurrentSelectedGameObject;
        for (int i = 0; i < _shown.Count; i++)
            if (selected == _buttons[i].GameObject) return;
        Focus();
    }

    /// <summary>Called by the interface with the responses to offer: clears, creates the buttons, activates, opens and focuses.</summary>
    public virtual void ShowResponses(IReadOnlyList<DialogueEntry> responses)
    {
        ClearResponseButtons();
        CreateButtons(responses);
        ActivateUIElements();
        Open();
        Focus();
    }

    /// <summary>Hides every button and forgets the responses.</summary>
    protected void ClearResponseButtons()
    {
        foreach (var b in _buttons) b.GameObject.SetActive(false);
        _shown.Clear();
    }

    /// <summary>One button per response, from the template (made once, then reused), its text in the current language.</summary>
    protected void CreateButtons(IReadOnlyList<DialogueEntry> responses)
    {
        if (ButtonTemplate is null) return;
        var ds = DialogueSystem.Current;
        for (int i = 0; i < responses.Count; i++)
        {
            if (i == _buttons.Count)
            {
                var copy = Instantiate(ButtonTemplate, ButtonTemplate.Transform.Parent);
                copy.Name = "Response" + i;
                var button = copy.GetComponent<Button>()!;
                int index = i;
                button.OnClick.AddListener(() => Choose(index));
                _buttons.Add(button);
            }
            _shown.Add(responses[i]);
            if (_buttons[i].GameObject.GetComponentInChildren<TextGraphic>(true) is { } text)
            {
                text.Language = ds.Language;
                text.Text = ds.LineText(responses[i]);
            }
        }
    }

    /// <summary>Shows the buttons in use.</summary>
    protected void ActivateUIElements()
    {
        for (int i = 0; i < _shown.Count; i++) _buttons[i].GameObject.SetActive(true);
    }

    protected void Open() => Panel?.SetActive(true);

    /// <summary>Hides the menu.</summary>
    public virtual void Close()
    {
        ClearResponseButtons();
        Panel?.SetActive(false);
    }

    /// <summary>Selects the first response (keys and pads start on it).</summary>
    protected void Focus()
    {
        if (_shown.Count > 0 && DialogueSystem.Current.SelectionMonitoring) _buttons[0].Select();
    }

    /// <summary>Chooses the response on button <paramref name="index"/>; refused while menu input is blocked, key triggers are off or the conversation is paused.</summary>
    public bool Choose(int index)
    {
        var ds = DialogueSystem.Current;
        if (ds.MenuInputBlocked || !ds.KeyTriggers || index >= _shown.Count) return false;
        var response = _shown[index];
        if (!ds.ChooseResponse(response)) return false;
        if (ds.State != ConversationState.Responses) Close();
        return true;
    }
}
