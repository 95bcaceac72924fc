/*
 * Shows dialogue entries one at a time as children of textLayout, driven by coroutines. Begin
 * resets the index and PlayNext starts Advance, which clears old lines as the flags ask, then
 * either fades the new line in itself or hands it to Type. Whichever coroutine completes the line
 * sets canNext and moves _currentIndex on, and Update takes input only while canNext is true. An
 * advance past the last entry clears isShowing and raises EndEvent instead of showing a line.
 */
using System.Collections;
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// Narration or tutorial lines that appear one after another under a layout (replacing, stacking or typed)
/// and advance on submit or a click, never while time runs slower than normal.
/// </summary>
public class UIRollingDialogue : Behaviour
{
    public string[] Dialogue_EN = [];
    public GameObject? textPrefab;
    public Transform? textLayout;
    public EventList EndEvent = new(), LineEnd = new();
    /// <summary>
    /// The index of a line while it appears, and of the next one once it is complete; equal to
    /// Dialogue_EN.Length after the last.
    /// </summary>
    [NonSerializedData] public int _currentIndex;
    public bool startOnEnable = true;
    [NonSerializedData] public bool isShowing;
    public bool DestoryAllTextOnEnd;
    public bool canMove;
    /// <summary>
    /// When off, Update ignores input and lines advance only through calls to PlayNext.
    /// </summary>
    public bool isButtonHandle = true;
    public bool useTypeEffect;
    /// <summary>
    /// Checked in Update, not in PlayNext, so other callers must check it themselves before
    /// advancing.
    /// </summary>
    [NonSerializedData] public bool canNext = true;
    public bool shouldStack;
    public float delay = 0.1f;
    public float speed = 1f;
    /// <summary>
    /// Read by line index and may be shorter than Dialogue_EN: [false, true] clears the layout
    /// before the second line and before no other.
    /// </summary>
    public bool[] shouldClear = [];
    public GameObject? mouseSign;
    [NonSerializedData] public Routine? PlayNextCo;
    public float fadeEffectDuration = 0.2f;

    private Controls? _Controls;

    protected override void Awake() => _Controls = new Controls();

    protected override void OnEnable() => _Controls?.UI.LeftClick.Enable();

    protected override void OnDisable() => _Controls?.UI.LeftClick.Disable();

    protected override void OnDestroy() => _Controls?.Dispose();

    protected override void Start()
    {
        if (!startOnEnable) return;
        Begin();
        mouseSign?.SetActive(false);
    }

    protected override void Update()
    {
        if (!isShowing || !isButtonHandle || GameTime.TimeScale < 1f) return;
        bool submit = InputManager.Instance?.SubmitAction.WasReleasedThisFrame() == true;
        bool click = _Controls?.UI.LeftClick.WasPressedThisFrame() == true;
        if ((submit || click) && canNext) PlayNext();
    }

    /// <summary>Starts again from the first line.</summary>
    [SceneCallable]
    public void StartHint() => Begin();

    /// <summary>Starts one advance (a running one is not stopped; <see cref="canNext"/> keeps them apart).</summary>
    public void PlayNext() => PlayNextCo = StartCoroutine(Advance());

    private void Begin()
    {
        if (!canMove && GameManager.HasInstance)
        {
            GameManager.Instance.isDialoguePlaying = true;
            GameManager.Instance.FreezeCharacter();
        }
        _currentIndex = 0;
        PlayNext();
        isShowing = true;
    }

    /// <summary>
    /// The entry is a lookup key for the dialogue system, stripped of double quotes first, so a
    /// quoted and an unquoted entry find the same text.
    /// </summary>
    private string Line(int i) => DialogueSystem.Current.GetText(Dialogue_EN[i].Replace("\"", "", StringComparison.Ordinal));

    private IEnumerator Advance()
    {
        canNext = false;
        // With two lines the third advance lands here. canNext stays false afterwards, and a
        // restart works because Begin calls PlayNext without checking it.
        if (_currentIndex >= Dialogue_EN.Length)
        {
            isShowing = false;
            EndEvent.Invoke();
            if (DestoryAllTextOnEnd) yield return RemoveAll();
            yield break;
        }
        if (_currentIndex < shouldClear.Length && shouldClear[_currentIndex]) yield return RemoveAll();
        if (useTypeEffect)
        {
            // Type now owns the line and will set canNext and the index, so this routine must end
            // without touching them. shouldStack is not consulted on this path: typed lines pile
            // up unless shouldClear removes them.
            StartCoroutine(Type());
            yield break;
        }
        if (!shouldStack) yield return RemoveOneByOne();
        var group = CreateLine();
        for (float t = 0f; t < fadeEffectDuration; t += GameTime.DeltaTime)
        {
            if (group is not null) group.Alpha = t / fadeEffectDuration;
            yield return Wait.EndOfFrame;
        }
        // The loop stops short of full opacity: at 0.1 s a frame and a 0.2 s fade it sets 0, then
        // 0.5. A zero duration skips the loop, and with it the division.
        if (group is not null) group.Alpha = 1f;
        canNext = true;
        _currentIndex++;
    }

    // The line with its glyph tags rewritten for the device in use.
    private CanvasGroup? CreateLine()
    {
        if (textPrefab is null || textLayout is null) return null;
        var line = Instantiate(textPrefab, textLayout);
        line.SetActive(true); // the template may be a hidden scene object
        var glyph = line.AddComponent<OnMouseChangeSpriteGlyph>();
        glyph.text = line.GetComponentInChildren<RichTextLabel>();
        glyph.originalString = Line(_currentIndex);
        glyph.UpdateText();
        return line.GetComponent<CanvasGroup>();
    }

    private IEnumerator Type()
    {
        mouseSign?.SetActive(false);
        yield return new WaitForSeconds(delay);
        var text = Line(_currentIndex);
        GameObject? typed = textPrefab is not null && textLayout is not null ? Instantiate(textPrefab, textLayout) : null;
        typed?.SetActive(true);
        var label = typed?.GetComponentInChildren<RichTextLabel>();
        if (label is not null)
        {
            label.Text += "\n";
            foreach (char c in text)
            {
                label.Text += c;
                // At speed 1 a character takes 0.125 s, so 20 characters need about 2.5 s; speed 2
                // halves that.
                yield return new WaitForSeconds(0.125f / speed);
            }
        }
        canNext = true;
        _currentIndex++;
        mouseSign?.SetActive(true);
        // Raised after canNext and the index are updated, so a listener may call PlayNext at once
        // and get the following line.
        LineEnd.Invoke();
    }

    /// <summary>
    /// Fades every child together within one fadeEffectDuration; children without a CanvasGroup
    /// skip the fade but are still destroyed.
    /// </summary>
    private IEnumerator RemoveAll()
    {
        if (textLayout is null) yield break;
        var groups = new List<CanvasGroup>();
        for (int i = 0; i < textLayout.ChildCount; i++)
            if (textLayout.GetChild(i).GameObject.GetComponent<CanvasGroup>() is { } g) groups.Add(g);
        for (float t = 0f; t < fadeEffectDuration; t += GameTime.DeltaTime)
        {
            foreach (var g in groups) g.Alpha = 1f - t / fadeEffectDuration;
            yield return Wait.EndOfFrame;
        }
        foreach (var g in groups) g.Alpha = 0f;
        // Runs backwards so that removing a child cannot shift the indices still to be visited.
        for (int i = textLayout.ChildCount - 1; i >= 0; i--) Destroy(textLayout.GetChild(i).GameObject);
    }

    /// <summary>
    /// Fades children in turn, so three of them delay the new line by about three times
    /// fadeEffectDuration.
    /// </summary>
    private IEnumerator RemoveOneByOne()
    {
        if (textLayout is null) yield break;
        var children = new List<GameObject>();
        for (int i = 0; i < textLayout.ChildCount; i++) children.Add(textLayout.GetChild(i).GameObject);
        foreach (var child in children)
        {
            var g = child.GetComponent<CanvasGroup>();
            for (float t = 0f; t < fadeEffectDuration; t += GameTime.DeltaTime)
            {
                if (g is not null) g.Alpha = 1f - t / fadeEffectDuration;
                yield return Wait.EndOfFrame;
            }
            Destroy(child);
        }
    }
}
