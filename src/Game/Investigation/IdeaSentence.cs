/*
 * Keeps two separate states for a sentence: whether its idea is in the player's choice, and which
 * look and stage it shows. Pointer and pad events come in through Focus, StartExtracting,
 * CancelExtracting and FocusLost, which write those states through property setters that also tell
 * the controller and repaint the sentence. Filling and rewinding are two coroutines over the
 * shared fillEslaped, and each stops the other as its first step. Start records the rest position
 * from which both the drift and the shake are offset, so it has to run before either.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>
/// One idea on the idea panel: it drifts on a small circle, takes focus from the pointer or the pad, and fills
/// while held; a full fill asks the panel to check the choice. Gained and locked sentences take no input.
/// </summary>
public partial class IdeaSentence : Selectable
{
    public IdeaExtractorController? ideaExtractorController;
    public IdeaData? ideaData;
    private IdeaStatus _ideaStatus = IdeaStatus.Unselected;
    public RichTextLabel? UIText;
    public Image? BGImage;
    public List<Image> leftFillImage = [], rightFillImage = [];
    public Sprite? normalIdle, pointerHover, pointerDown, senseGained, senseLocked;
    public Color textNormal = Color.White, textHover = Color.White;
    public List<Image> dots = [];
    public Color dotWhite = Color.White, dotGold = Color.White, dotRed = Color.White;
    public EventList selectedEvent = new(), unselectedEvent = new();
    /// <summary>
    /// Start may negate movingSpeed; speed is then redrawn between half of it and all of it, and
    /// radius is stepped by ChangeRadius.
    /// </summary>
    public float movingSpeed = 1f, changeSpeedInterval = 1f, speed, movingRadius = 10f, movingRadiusStep = 2f, changeRadiusInterval = 1f;
    public float shakeTime = 1f;
    public float radius;
    public Vector3 originalPosition;

    /// <summary>The drift angle in radians.</summary>
    public float eslaped;
    public bool hovering, shaking;
    /// <summary>
    /// Handles of the running fill and rewind; each is set to null when its coroutine finishes or
    /// the opposite one stops it.
    /// </summary>
    public Routine? fillCoroutine, rewindFillCoroutine;

    /// <summary>Seconds filled so far; a fill resumes from what a rewind left.</summary>
    public float fillEslaped;
    private IdeaSentenceStatus _status = IdeaSentenceStatus.NormalIdle;

    /// <summary>
    /// The gate for input: false in the two final stages, so focus, press and deselect leave the
    /// look of a gained or locked sentence alone.
    /// </summary>
    private bool Open => _status is IdeaSentenceStatus.NormalIdle or IdeaSentenceStatus.Hover or IdeaSentenceStatus.HoldFilling;

    public IdeaStatus ideaStatus
    {
        get => _ideaStatus;
        // The controller and the event are told before the value is stored, so a handler that
        // reads ideaStatus still sees the old one. Equal values are not filtered out: writing
        // Unselected twice calls PlayerRemove and raises unselectedEvent twice.
        set
        {
            if (value == IdeaStatus.Selected)
            {
                if (ideaData is not null) ideaExtractorController?.PlayerAdd(ideaData);
                selectedEvent.Invoke();
            }
            else
            {
                if (ideaData is not null) ideaExtractorController?.PlayerRemove(ideaData);
                unselectedEvent.Invoke();
            }
            _ideaStatus = value;
        }
    }

    public IdeaSentenceStatus ideaSentenceStatus
    {
        get => _status;
        set
        {
            _status = value;
            // An undefined value is stored but leaves the look untouched; without this return the
            // default arm below would paint it as locked.
            if (!Enum.IsDefined(value)) return;
            var (bg, text, dot, shown) = value switch
            {
                IdeaSentenceStatus.NormalIdle => (normalIdle, textNormal, dotWhite, false),
                IdeaSentenceStatus.Hover => (pointerHover, textHover, dotWhite, true),
                IdeaSentenceStatus.HoldFilling => (pointerDown, textHover, dotWhite, true),
                IdeaSentenceStatus.Gained => (senseGained, textNormal, dotGold, true),
                _ => (senseLocked, ideaExtractorController?.lockedTextColor ?? textNormal, dotRed, true),
            };
            // A missing sprite keeps the former background, while the text colour and the dots
            // still change.
            if (BGImage is not null && bg is not null) BGImage.Sprite = bg;
            if (UIText is not null) UIText.Color = text;
            foreach (var d in dots)
            {
                if (d is null) continue;
                d.Color = dot;
                d.GameObject.SetActive(shown);
            }
        }
    }

    protected override void Start()
    {
        if (UIText is not null) UIText.Text = ideaData?.ShownText ?? "";
        // Locked is tested first, so data carrying both flags shows as locked. The Hover test
        // keeps a focus that arrived before Start, which would otherwise look idle while its idea
        // is already chosen.
        if (ideaData is { isLocked: true }) MakeFinal(IdeaSentenceStatus.Locked);
        else if (ideaData is { gained: true }) MakeFinal(IdeaSentenceStatus.Gained);
        else if (_status != IdeaSentenceStatus.Hover) ideaSentenceStatus = IdeaSentenceStatus.NormalIdle;
        eslaped = 0;
        originalPosition = Transform.LocalPosition;
        // About half of the sentences turn the other way: a movingSpeed of 1 becomes -1, speed is
        // drawn between -0.5 and -1, and the drift angle falls instead of rising.
        if (Rand.Range(-1f, 1f) < 0) movingSpeed = -movingSpeed;
        speed = Rand.Range(movingSpeed / 2, movingSpeed);
        radius = Rand.Range(0f, movingRadius);
        StartCoroutine(ChangeSpeed());
        StartCoroutine(ChangeRadius());
        SetFill(0);
    }

    private void MakeFinal(IdeaSentenceStatus status)
    {
        Interactable = false;
        ideaSentenceStatus = status;
    }

    protected override void FixedUpdate()
    {
        // The angle stands still too, so the drift later resumes at the same point of the circle.
        if (hovering || shaking) return;
        // Computed from the rest position and not from the current one, so errors do not add up.
        // Code that moves the sentence elsewhere has to change originalPosition, or the next step
        // puts it back.
        Transform.LocalPosition = originalPosition + new Vector3(radius * MathF.Cos(eslaped), radius * MathF.Sin(eslaped), 0);
        eslaped += GameTime.FixedDeltaTime * speed;
    }

    // The waits are kept and reused, so an idle panel allocates nothing per frame.
    private readonly WaitForSeconds _speedWait = new(0), _radiusWait = new(0);

    private IEnumerator ChangeSpeed()
    {
        while (GameObject.ActiveInHierarchy)
        {
            _speedWait.Seconds = changeSpeedInterval;
            yield return _speedWait;
            speed = Rand.Range(movingSpeed / 2, movingSpeed);
        }
    }

    private IEnumerator ChangeRadius()
    {
        while (GameObject.ActiveInHierarchy)
        {
            _radiusWait.Seconds = changeRadiusInterval;
            yield return _radiusWait;
            // A random walk pulled towards the middle. With movingRadius 10, step 2 and radius 8,
            // a draw below 8 (about 80 percent) gives 6 and the rest give 10. At radius 0 no draw
            // is below it, so it grows; beyond movingRadius it shrinks.
            radius += Rand.Range(0f, movingRadius) < radius ? -movingRadiusStep : movingRadiusStep;
        }
    }

    /// <summary>Shakes in place for <see cref="shakeTime"/> seconds, then drifts again.</summary>
    public void Shake() => StartCoroutine(Shaking());

    private IEnumerator Shaking()
    {
        shaking = true;
        for (float t = 0; t < shakeTime; t += GameTime.DeltaTime)
        {
            Transform.LocalPosition = originalPosition + new Vector3(Rand.Range(0f, movingRadius), Rand.Range(0f, movingRadius), 0);
            yield return null;
        }
        // The position is not put back here: the next FixedUpdate that finds both flags clear
        // overwrites the last shake offset.
        shaking = false;
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        Focus();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        StartExtracting();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        CancelExtracting();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        FocusLost();
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        // Selection states let the pad take focus without pointer events. Once the idea is chosen,
        // a second Focus from the other route returns at its first test.
        if (state is SelectionState.Highlighted or SelectionState.Selected) Focus();
    }

    /// <summary>Takes the focus: stops drifting and becomes the choice.</summary>
    public void Focus()
    {
        // Also keeps a repeated focus from turning HoldFilling back into Hover during a press.
        if (_ideaStatus == IdeaStatus.Selected) return;
        // Set before the Open test, so a gained or locked sentence also stops drifting under the
        // pointer.
        hovering = true;
        if (!Open) return;
        ideaSentenceStatus = IdeaSentenceStatus.Hover;
        Choose();
    }

    /// <summary>
    /// Adds the idea through the ideaStatus setter, then hands the sentence to the controller. When
    /// the idea or the controller is locked nothing is chosen, though Focus has already shown the
    /// hover look.
    /// </summary>
    public void Choose()
    {
        if (ideaData is { isLocked: true } || ideaExtractorController is { isLocked: true } || !Open || _ideaStatus == IdeaStatus.Selected) return;
        ideaStatus = IdeaStatus.Selected;
        ideaExtractorController?.SelectSentence(this);
    }

    /// <summary>Loses the focus: a fill drains and the idea leaves the choice.</summary>
    public void FocusLost()
    {
        hovering = false;
        if (!Open) return;
        RewindFilling();
        Deselect();
        ideaSentenceStatus = IdeaSentenceStatus.NormalIdle;
    }

    public void Deselect()
    {
        if (!Open) return;
        ideaStatus = IdeaStatus.Unselected;
        ideaExtractorController?.Deselect(this);
    }

    /// <summary>
    /// Uses the setter alone: the idea is added and the event raised, but without the tests in
    /// Choose and without SelectSentence.
    /// </summary>
    public void SetAsSelected() => ideaStatus = IdeaStatus.Selected;

    public void SetAsUnSelected()
    {
        // On a final sentence FocusLost only clears hovering, so this write is what takes the idea
        // out of the choice there.
        ideaStatus = IdeaStatus.Unselected;
        FocusLost();
    }

    public void SetGained() => SetFinal(IdeaSentenceStatus.Gained);

    public void SetLocked() => SetFinal(IdeaSentenceStatus.Locked);

    /// <summary>
    /// The outcome is also written to ideaData, so a sentence that starts later on the same data
    /// takes its final look in Start.
    /// </summary>
    private void SetFinal(IdeaSentenceStatus status)
    {
        SetFill(0);
        ideaStatus = IdeaStatus.Unselected;
        if (ideaData is not null)
        {
            if (status == IdeaSentenceStatus.Gained) ideaData.gained = true;
            else ideaData.isLocked = true;
        }
        MakeFinal(status);
    }

    /// <summary>The press: fills while held.</summary>
    public void StartExtracting()
    {
        if (!Open) return;
        StartFilling();
        ideaSentenceStatus = IdeaSentenceStatus.HoldFilling;
    }

    /// <summary>The release: a fill drains.</summary>
    public void CancelExtracting()
    {
        if (_status is not (IdeaSentenceStatus.Hover or IdeaSentenceStatus.HoldFilling)) return;
        // Must come before the stage changes: RewindFilling refuses Hover, so setting Hover first
        // would leave the fill and its sound running.
        RewindFilling();
        ideaSentenceStatus = IdeaSentenceStatus.Hover;
    }

    public void StartFilling()
    {
        if (ideaData is { isLocked: true } || _status is IdeaSentenceStatus.Gained or IdeaSentenceStatus.Locked) return;
        SoundManager.Instance?.Get(IdeaExtractorController.HeartProcessSFXName).Post(GameObject);
        StopCoroutine(fillCoroutine);
        fillCoroutine = StartCoroutine(Filling());
    }

    public void RewindFilling()
    {
        // Hover is refused because a release has already begun the drain by then; a pointer
        // leaving afterwards does not restart it.
        if (_status is IdeaSentenceStatus.Hover or IdeaSentenceStatus.Gained or IdeaSentenceStatus.Locked) return;
        SoundManager.Instance?.Get(IdeaExtractorController.HeartProcessSFXName).Stop(GameObject, 0, Engine.Audio.FadeCurve.Linear);
        StopCoroutine(rewindFillCoroutine);
        rewindFillCoroutine = StartCoroutine(Rewinding());
    }

    /// <summary>
    /// A missing controller, or a time of zero or less, reads as 1 second, which keeps the
    /// divisions by it away from zero.
    /// </summary>
    private float FillingTime => ideaExtractorController is { fillingTime: > 0 } c ? c.fillingTime : 1f;

    private IEnumerator Filling()
    {
        StopCoroutine(rewindFillCoroutine);
        rewindFillCoroutine = null;
        // With a FillingTime of 2 and 1 second left over from a rewind, the fill goes on from 0.5.
        while (fillEslaped < FillingTime)
        {
            SetFill(fillEslaped / FillingTime);
            fillEslaped += GameTime.DeltaTime;
            yield return null;
        }
        // The loop draws before it adds the frame's time, so it ends short of full: at 1.98 of 2
        // it draws 0.99, and a frame of 0.03 then ends it.
        SetFill(1);
        fillCoroutine = null;
        ideaExtractorController?.CheckPlayerChoice();
    }

    private IEnumerator Rewinding()
    {
        StopCoroutine(fillCoroutine);
        fillCoroutine = null;
        while (fillEslaped > 0)
        {
            SetFill(fillEslaped / FillingTime);
            fillEslaped -= GameTime.DeltaTime;
            yield return null;
        }
        // The last subtraction can pass below zero, and the next fill would start from that
        // negative time.
        fillEslaped = 0;
        SetFill(0);
        rewindFillCoroutine = null;
    }

    private void SetFill(float amount)
    {
        foreach (var image in leftFillImage) if (image is not null) image.FillAmount = amount;
        foreach (var image in rightFillImage) if (image is not null) image.FillAmount = amount;
    }
}
