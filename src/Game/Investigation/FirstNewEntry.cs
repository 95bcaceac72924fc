using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

/// <summary>
/// The notebook's root. Enabled, it takes UI focus, hides the HUD, freezes a memory level's clock, sets
/// <c>InBookReading</c> from play and opens at its target after the opening animation; disabled, it hands focus back
/// and starts the closing animation, whose end returns to play. Its own controls drive pad navigation.
/// </summary>
public partial class FirstNewEntry : Behaviour
{
    public BookManager? bookManager;

    /// <summary>The book tabs (0 and 1 the base game's, 2 the chapter's) and all page tabs.</summary>
    public List<FirstTab> firstTabs = [];
    public List<SecondTab> secondTabs = [];

    /// <summary>The book's pages.</summary>
    public List<GameObject> pages = [];

    /// <summary>The opening target: book tab, page tab, section and entry (0 none).</summary>
    [NonSerializedData] public FirstTab? firstTab;
    [NonSerializedData] public SecondTab? secondTab;
    [NonSerializedData] public BookEntriesManager? bookEntriesManager;
    [NonSerializedData] public int entryId;

    /// <summary>Kept; nothing reads it.</summary>
    public string characterKey = "";

    /// <summary>Seconds of the opening animation, and of the prompts' fade-in after it.</summary>
    public float openBookWait = 1.3f;
    public float jumpToNewWait = 1f;

    public Animator? bookOpenAnimator;

    /// <summary>The closing animation; its object carries <see cref="CloseBook"/> and stays inactive while the book is open.</summary>
    public Animator? bookCloseAnimator;

    /// <summary>The book's pad button prompts.</summary>
    public CanvasGroup? ButtonPrompt;

    [NonSerializedData] public bool previousHUDState;

    /// <summary>The UI selection when the book opened, and the book's own last selection.</summary>
    [NonSerializedData] public GameObject? beforeBookPreviousSelected, previousSelected;

    /// <summary>The book's group that takes UI focus, and the focus owner when it opened.</summary>
    public CanvasGroup? FocusCanvasGroup;
    [NonSerializedData] public CanvasGroup? previousCanvasGroup;

    /// <summary>Pad-focus candidates; index rows register themselves.</summary>
    [NonSerializedData] public List<IEnforceSelectable> selectables = [];

    /// <summary>Pad navigation is allowed (after the opening and the prompts' fade-in).</summary>
    [NonSerializedData] public bool navInputEnable;

    [NonSerializedData] public Controls? bookControl;

    /// <summary>Index of the open book tab in <see cref="firstTabs"/>.</summary>
    [NonSerializedData] public int firstTabIndex = -1;

    protected override void Awake()
    {
        bookControl = new Controls();
        var ui = bookControl.UI;
        ui.DPadLeft.Performed += _ => BookChangeFirstTab();
        ui.DPadRight.Performed += _ => BookChangeFirstTab();
        ui.DPadUp.Performed += _ => PreviousSecondTab();
        ui.DPadDown.Performed += _ => NextSecondTab();
        ui.LeftStickLeft.Performed += _ => PreviousPage();
        ui.LeftStickRight.Performed += _ => NextPage();
    }

    protected override void OnDestroy() => bookControl?.Dispose();

    protected override void OnEnable()
    {
        SetNavActions(true);
        beforeBookPreviousSelected = EventSystem.Current?.CurrentSelectedGameObject;
        previousCanvasGroup = GameManager.GetFocusCanvas();
        if (!ReferenceEquals(FocusCanvasGroup, previousCanvasGroup))
        {
            if (previousCanvasGroup is not null) previousCanvasGroup.Interactable = false;
            if (FocusCanvasGroup is not null) FocusCanvasGroup.Interactable = true;
            GameManager.SetFocusCanvas(FocusCanvasGroup);
            EventSystem.Current?.SetSelectedGameObject(null);
        }
        if (LevelManager.Instance is { inMemory: true }) MemoryTimeManager.Instance?.SetPauseState(true);
        var gui = GUIManager.HasInstance ? GUIManager.Instance : null;
        previousHUDState = gui?.HUD is { ActiveInHierarchy: true };
        gui?.SetHUDActive(false);
        if (bookManager is not null && bookManager) SoundManager.Instance?.Get(bookManager.openningSoundName).Post(GameObject);
        var gm = GameManager.Instance;
        if (gm.GameState == GameManager.GameStateEnum.InGamePlay) gm.GameState = GameManager.GameStateEnum.InBookReading;
        foreach (var tab in firstTabs)
            if (tab) tab.GameObject.SetActive(false);
        foreach (var page in pages)
            if (page) page.SetActive(false);
        StartCoroutine(Opening());
    }

    private IEnumerator Opening()
    {
        yield return Wait.EndOfFrame;
        SetOpenAnimator();
        yield return new WaitForSeconds(openBookWait);
        SelectNewEntry();
        if (GUIManager.HasInstance) GUIManager.Instance!.BookIsNotOpening();
        for (float t = 0f; t < jumpToNewWait; t += GameTime.DeltaTime)
        {
            if (ButtonPrompt is not null) ButtonPrompt.Alpha = t / jumpToNewWait;
            yield return null;
        }
        if (ButtonPrompt is not null) ButtonPrompt.Alpha = 1f;
        navInputEnable = true;
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        SetNavActions(false);
        if (ButtonPrompt is not null) ButtonPrompt.Alpha = 0f;
        navInputEnable = false;
        HandBackFocus();
        if (GUIManager.HasInstance && GUIManager.Instance is { } gui)
        {
            gui.BookIsNotOpening();
            gui.SetHUDActive(previousHUDState);
        }
        HandBackSelection();
        if (bookCloseAnimator is not null && bookCloseAnimator)
        {
            bookCloseAnimator.GameObject.SetActive(true);
            bookCloseAnimator.GetComponent<CloseBook>()?.SetPreviousSelected(beforeBookPreviousSelected, previousCanvasGroup);
        }
    }

    // Focus goes back to the group that had it, unless someone else took the slot while the book was open.
    private void HandBackFocus()
    {
        bool ours = FocusCanvasGroup is not null && ReferenceEquals(GameManager.GetFocusCanvas(), FocusCanvasGroup);
        if (FocusCanvasGroup is not null) FocusCanvasGroup.Interactable = false;
        if (!ours || previousCanvasGroup is null || !previousCanvasGroup)
        {
            GameManager.SetFocusCanvas(null);
            return;
        }
        previousCanvasGroup.Interactable = true;
        GameManager.SetFocusCanvas(previousCanvasGroup);
    }

    // A pad gets back the selection from before the book opened; keyboard, mouse and touch keep none.
    private void HandBackSelection()
    {
        var events = EventSystem.Current;
        if (events is null) return;
        bool pad = InputManager.Instance is { } input && !input.UsingKeyboardMouse;
        events.SetSelectedGameObject(pad && beforeBookPreviousSelected is { ActiveInHierarchy: true } ? beforeBookPreviousSelected : null);
    }

    private void SetNavActions(bool on)
    {
        if (bookControl is null) return;
        var ui = bookControl.UI;
        foreach (var a in new[] { ui.DPadUp, ui.DPadDown, ui.DPadLeft, ui.DPadRight, ui.LeftStickLeft, ui.LeftStickRight })
        {
            if (on) a.Enable();
            else a.Disable();
        }
    }

    /// <summary>In the chapter the opening animator plays "SinglePage" at once.</summary>
    public void SetOpenAnimator()
    {
        if (BookManager.version != BookVersion.ZuzAdarire || bookOpenAnimator is null || !bookOpenAnimator) return;
        bookOpenAnimator.Play("SinglePage");
        bookOpenAnimator.Update(0f);
    }

    public void Add(IEnforceSelectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    public void Remove(IEnforceSelectable s) => selectables.Remove(s);

    public void SetCurrentFirstTab(FirstTab t) => firstTabIndex = firstTabs.IndexOf(t);

    public void SetBookEntriesManager(BookEntriesManager? m) => bookEntriesManager = m;

    public void SetFirstTab(FirstTab? t) => firstTab = t;

    public void SetSecondTab(SecondTab? t) => secondTab = t;

    public void SetBookEntry(int id) => entryId = id;

    public int GetEntryID() => entryId;

    public void SetCharacterEntry(string key) => characterKey = key;

    public void SetPreviousSelected(GameObject? s) => previousSelected = s;
}
