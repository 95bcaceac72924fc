using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace Engine.Dialogue;

/// <summary>
/// The standard dialogue interface, on a canvas (sorting order 150; order and render camera can be changed):
/// the speaker and the line, typed on game time by a visible-character count, a continue button with
/// fast-forward (a press completes a line still typing, else advances) and a <see cref="ResponseMenu"/>.
/// Continue modes: Always waits for the button; Never advances by itself <see cref="AutoAdvanceDelay"/> seconds
/// after a line is typed and hides the button; Optional shows the button and also advances by itself.
/// Presses while the conversation is paused or key triggers are off are dropped.
/// </summary>
public class StandardDialogueUI : Behaviour, IDialogueView
{
    public const int DefaultSortingOrder = 150;

    private float _typed;
    private float _sinceTyped;
    private bool _typing;
    private bool _lineShown;

    [SerializeField] public GameObject? Panel { get; set; }

    [SerializeField] public TextGraphic? SpeakerText { get; set; }

    [SerializeField] public TextGraphic? LineText { get; set; }

    [SerializeField] public Button? ContinueButton { get; set; }

    [SerializeField] public ResponseMenu? Menu { get; set; }

    /// <summary>Typing speed; 0 shows lines whole at once.</summary>
    [SerializeField] public float CharactersPerSecond { get; set; } = 40f;

    [SerializeField] public float AutoAdvanceDelay { get; set; } = 2f;

    /// <summary>The override settings: when set, <see cref="ContinueMode"/> is used in place of the system's mode.</summary>
    [SerializeField] public bool OverrideContinue { get; set; }

    [SerializeField] public ContinueButtonMode ContinueMode { get; set; } = ContinueButtonMode.Always;

    /// <summary>
    /// The continue button's own click advances; off when a component on the button decides when to call
    /// <see cref="OnContinue"/>, so one press is never heard twice.
    /// </summary>
    [SerializeField] public bool ContinueOnClick { get; set; } = true;

    public string Kind => "standard";

    public bool IsTyping => _typing;

    public ContinueButtonMode EffectiveContinueMode => OverrideContinue ? ContinueMode : DialogueSystem.Current.ContinueMode;

    public Canvas? Canvas => GetComponent<Canvas>();

    /// <summary>The canvas's sorting order (150 normally).</summary>
    public int SortingOrder
    {
        get => Canvas?.SortingOrder ?? DefaultSortingOrder;
        set
        {
            if (Canvas is { } c) c.SortingOrder = value;
        }
    }

    /// <summary>The camera the canvas renders with; null puts it back over the screen.</summary>
    public Camera? RenderCamera
    {
        get => Canvas?.WorldCamera;
        set
        {
            if (Canvas is not { } c) return;
            c.WorldCamera = value;
            c.RenderMode = value is null ? CanvasRenderMode.ScreenSpaceOverlay : CanvasRenderMode.ScreenSpaceCamera;
        }
    }

    protected override void Awake()
    {
        if (ContinueOnClick) ContinueButton?.OnClick.AddListener(OnContinue);
        Hide();
    }

    protected override void OnEnable() => DialogueSystem.Current.SetView(this);

    protected override void OnDisable() => DialogueSystem.Current.ClearView(this);

    public void ShowLine(DialogueEntry entry, string speaker, string text)
    {
        var ds = DialogueSystem.Current;
        Menu?.Close();
        Panel?.SetActive(true);
        if (SpeakerText is not null)
        {
            SpeakerText.Language = ds.Language;
            SpeakerText.Text = speaker;
        }
        if (LineText is not null)
        {
            LineText.Language = ds.Language;
            LineText.Text = text;
            LineText.MaxVisibleCharacters = CharactersPerSecond > 0 ? 0 : -1;
        }
        _typed = 0;
        _sinceTyped = 0;
        _typing = CharactersPerSecond > 0 && LineText is not null;
        _lineShown = true;
        SetUpContinueButton();
    }

    public void ShowResponses(IReadOnlyList<DialogueEntry> responses)
    {
        _lineShown = false;
        _typing = false;
        ContinueButton?.GameObject.SetActive(false);
        Menu?.ShowResponses(responses);
    }

    public void Close()
    {
        _lineShown = false;
        _typing = false;
        Menu?.Close();
        Hide();
    }

    public void OverrideContinueMode(ContinueButtonMode mode)
    {
        OverrideContinue = true;
        ContinueMode = mode;
        SetUpContinueButton();
    }

    /// <summary>Shows the continue button for a shown line unless the mode is Never, and selects it for keys and pads.</summary>
    public void SetUpContinueButton()
    {
        if (ContinueButton is null) return;
        bool show = _lineShown && EffectiveContinueMode != ContinueButtonMode.Never;
        ContinueButton.GameObject.SetActive(show);
        if (show && DialogueSystem.Current.SelectionMonitoring) ContinueButton.Select();
    }

    /// <summary>The continue button: completes a typing line, else advances. Dropped while paused or with key triggers off.</summary>
    public void OnContinue()
    {
        var ds = DialogueSystem.Current;
        if (ds.IsPaused || !ds.KeyTriggers || !_lineShown) return;
        if (_typing) CompleteLine();
        else ds.Continue();
    }

    /// <summary>Shows the whole line at once.</summary>
    public void CompleteLine()
    {
        _typing = false;
        if (LineText is not null) LineText.MaxVisibleCharacters = -1;
    }

    protected override void Update()
    {
        if (!_lineShown || DialogueSystem.Current.IsPaused) return;
        float dt = GameTime.DeltaTime;
        if (_typing)
        {
            _typed += dt * CharactersPerSecond;
            int total = LineText!.CharacterCount;
            if (_typed >= total) CompleteLine();
            else LineText.MaxVisibleCharacters = (int)_typed;
            return;
        }
        if (DialogueSystem.Current.SelectionMonitoring && ContinueButton is { } b && b.GameObject.ActiveSelf && !b.IsSelected) b.Select();
        if (EffectiveContinueMode == ContinueButtonMode.Always) return;
        _sinceTyped += dt;
        if (_sinceTyped >= AutoAdvanceDelay) DialogueSystem.Current.Continue();
    }

    private void Hide()
    {
        Panel?.SetActive(false);
        ContinueButton?.GameObject.SetActive(false);
    }
}
