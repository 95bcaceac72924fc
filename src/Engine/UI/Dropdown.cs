using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A selectable showing one of its options in <see cref="CaptionText"/>. A click opens a list built from the
/// inactive <see cref="Template"/> on a canvas of its own (override sorting, <see cref="ListSortingOrder"/>),
/// one copy of the template's toggle item per option; picking one sets <see cref="Value"/> and closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private int _value;
    private GameObject? _list;

    [SerializeField] public List<DropdownOption> Options { get; set; } = [];

    [SerializeField] public TextGraphic? CaptionText { get; set; }

    /// <summary>Inactive list object; its first descendant with a toggle is the item copied per option.</summary>
    [SerializeField] public RectTransform? Template { get; set; }

    /// <summary>Sorting order of the open list's canvas.</summary>
    [SerializeField] public int ListSortingOrder { get; set; } = 30000;

    /// <summary>Raised with the new index when <see cref="Value"/> changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public EventList<int> OnValueChanged { get; set; } = new();

    [SerializeField] public int Value { get => _value; set => Set(value, true); }

    /// <summary>The open list, or null while closed.</summary>
    public GameObject? ListObject => _list ? _list : null;

    public bool IsExpanded => ListObject is not null;

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    /// <summary>Shows the current option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText) CaptionText!.Text = (uint)_value < (uint)Options.Count ? Options[_value].Text : "";
    }

    private void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (_value == value) return;
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Show();
    }

    public void OnSubmit(BaseEventData eventData) => Show();

    public void OnCancel(BaseEventData eventData) => Hide();

    /// <summary>Opens the list (no effect while open, not interactable or without a template).</summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded || Template is null) return;
        var list = Instantiate(Template.GameObject, Transform, false);
        list.Name = "Dropdown List";
        var canvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = GetComponentInParent<Canvas>()?.SortingLayerName ?? "UI";
        canvas.SortingOrder = ListSortingOrder;
        var item = list.GetComponentInChildren<Toggle>(true);
        if (item is not null)
        {
            var parent = item.Transform.Parent!;
            for (int i = 0; i < Options.Count; i++)
            {
                var copy = Instantiate(item, parent);
                copy.GameObject.Name = $"Item {i}: {Options[i].Text}";
                var label = copy.GetComponentInChildren<TextGraphic>(true);
                if (label is not null) label.Text = Options[i].Text;
                copy.SetIsOnWithoutNotify(i == _value);
                int index = i;
                copy.OnValueChanged.AddListener(_ => Pick(index));
            }
            item.GameObject.SetActive(false);
        }
        list.SetActive(true);
        _list = list;
    }

    /// <summary>Closes the list if open; a selection inside it goes back to the drop-down.</summary>
    public void Hide()
    {
        // A selection inside the list (a pad's, the keys') comes back to the drop-down instead of vanishing with it.
        if (_list && EventSystem.Current?.CurrentSelectedGameObject is { } selected && selected.Transform.IsChildOf(_list!.Transform))
            EventSystem.Current.SetSelectedGameObject(GameObject);
        if (_list) Destroy(_list);
        _list = null;
    }

    private void Pick(int index)
    {
        Value = index;
        Hide();
    }
}
