/*
 * Shows one mind at a time and runs its stimulation. Open takes the mind, fills the texts and,
 * outside single mode, builds the slots and rows that the later steps walk through. Stimulate
 * moves the game state to InPanelOpen, which bars a second run, and after a timed build-up passes
 * the decision to the mind. StimulationSuccess and StimulationFail play the panel's share of the
 * outcome, and the failure ends by setting InPuzzle again. OnDisable empties the lists and
 * destroys the built objects, so each showing needs a new Open.
 */
using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The panel that looks into a character's mind: name, desire and portrait, a row per intention and a slot per
/// sense. Stimulating with every slot filled asks the mind whether the items form one of its solutions.
/// </summary>
public partial class MindPanel : PuzzleBase
{
    /// <summary>
    /// Backing value of buttonStatus; writing it directly leaves the button's Interactable
    /// untouched, so change it through the property.
    /// </summary>
    public StimulateButtonStatus _BtnStatus = StimulateButtonStatus.Disabled;
    public RichTextLabel? NameTextBox, MindTextBox;
    public GameObject? Frame;
    public GameObject? ThoughtPrefab, DecisionPrefab;
    public GameObject? DecisionParent;
    public Button? StimulateBtn;
    public Animator? ButtonFrame, ButtonSelf;
    public RectTransform[] ActionIntensityBar = [];
    public Animator? characterFrame;
    public Image? NPCSprite;
    public string StimulateProcessSFXName = "MindPanel_StimulateProcess";
    public string StimulateSuccessSFXName = "MindPanel_StimulateSuccess";
    public string StimulateFailSFXName = "MindPanel_StimulateFail";

    /// <summary>Game seconds of the stimulation.</summary>
    public float frameAnimationTime = 3f;

    /// <summary>Game seconds of the failure, both halves.</summary>
    public float failButtonAnimationTime = 3f;
    /// <summary>
    /// One controller per language for ButtonSelf, chosen in Open; one left unset keeps the
    /// controller already there.
    /// </summary>
    public RuntimeAnimatorController? cnAniamtor, tcnAniamtor, enAniamtor, jpAniamtor;

    /// <summary>The mind on show.</summary>
    public NPCMind? npc;
    public List<Decision> decisionList = [];
    public List<NPCThought> thoughtList = [];
    public int ActionBarHeight = 17;

    private Controls? _Control;
    /// <summary>
    /// Ambience found in OnEnable, kept so that OnDisable can put it back.
    /// </summary>
    private uint previousState;

    /// <summary>The stimulate button's state; the button takes presses exactly while it is enabled.</summary>
    public StimulateButtonStatus buttonStatus
    {
        get => _BtnStatus;
        set
        {
            // Without a button the status is still stored, and the hover methods go by that stored
            // value.
            if (StimulateBtn is not null) StimulateBtn.Interactable = value == StimulateButtonStatus.Enabled;
            _BtnStatus = value;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _Control = new Controls();
        // Subscribed once here; OnEnable and OnDisable switch the action itself, so the key only
        // reaches a panel that is enabled.
        _Control.UI.Y.Performed += OnY;
    }

    private void OnY(InputActionContext context)
    {
        // The button's status is not consulted, so Y can reach Stimulate with senses still missing
        // and gets the hint.
        if (FocusCanvasGroup is { } group && group && group.Interactable) Stimulate();
    }

    protected override void Start()
    {
        if (MindTextBox is not null)
            MindTextBox.LineSpacing = GameManager.HasInstance && GameManager.Instance.lanCode == "en" ? 1.1f : 1.5f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _Control?.UI.Y.Enable();
        if (SoundManager.Instance is { } sound)
        {
            sound.SetMindState(SoundManager.MindState.on);
            // Must be read before the mind ambience is set, or the panel would remember its own
            // state and restore that.
            previousState = sound.GetAmbState();
            sound.SetAmbState(SoundManager.AmbState.A21_NeiXinGanZhi);
        }
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        base.OnDisable();
        _Control?.UI.Y.Disable();
        EventSystem.Current?.SetSelectedGameObject(null);
        if (SoundManager.Instance is { } sound)
        {
            sound.SetMindState(SoundManager.MindState.off);
            // Restores only while the mind ambience is still current, so a state set by other code
            // in the meantime survives the closing.
            if (sound.GetAmbState() == SoundManager.NeiXinGanZhi) sound.SetAmbState(previousState);
        }
        // Closing on an unsolved mind resets the slots. This has to come before the list is
        // cleared, as the loop would otherwise find nothing.
        if (npc is not { isSolved: true })
            foreach (var slot in thoughtList) slot.ResetSense();
        thoughtList.Clear();
        decisionList.Clear();
        // Drops the mind's link only when it points here, so a link to another panel stays. The
        // npc field itself is kept.
        if (npc is not null && npc.Panel == this) npc.Panel = null;
        DestroyChildren(Frame);
        DestroyChildren(DecisionParent);
        // hasInstance is asked first because Instance would search the scene when no clock is
        // registered.
        if (MemoryTimeManager.hasInstance && MemoryTimeManager.Instance is { isPaused: true } clock) clock.PauseVolumn?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _Control?.Dispose();
        _Control = null;
    }

    private static void DestroyChildren(GameObject? parent)
    {
        if (parent is null || !parent) return;
        // Counts down so the indexes still to visit stay valid even if a child leaves the parent
        // at once.
        for (int i = parent.Transform.ChildCount - 1; i >= 0; i--) Destroy(parent.Transform.GetChild(i).GameObject);
    }

    protected override void Update() => EnsureUISelectedWithTouch();

    /// <summary>Fills the panel for a mind: texts, portrait, a slot per sense and a row per intention.</summary>
    public void Open(NPCMind mind)
    {
        if (ButtonSelf is not null)
        {
            string? code = GameManager.HasInstance ? GameManager.Instance.lanCode : null;
            // Any other code, or no game manager at all, falls to the English controller.
            var art = code switch { "cn" => cnAniamtor, "tcn" => tcnAniamtor, "jp" => jpAniamtor, _ => enAniamtor };
            if (art is not null) ButtonSelf.Controller = art;
        }
        if (MindTextBox is not null) MindTextBox.Text = mind.desireText;
        if (NameTextBox is not null) NameTextBox.Text = mind.characterName;
        if (NPCSprite is not null) NPCSprite.Sprite = mind.NPC_UISprite;
        npc = mind;
        mind.Panel = this;
        // A single mind shows only texts and portrait: no slots or rows are built and the button's
        // frame is hidden.
        if (mind.MindMode == NPCMind.mode.single)
        {
            ButtonFrame?.GameObject.SetActive(false);
            return;
        }
        ButtonFrame?.GameObject.SetActive(true);
        buttonStatus = StimulateButtonStatus.Disabled;
        for (int i = 0; i < mind.SenseList.Count; i++)
        {
            // A sense whose slot cannot be made is skipped, so slot.index counts in the mind's
            // SenseList and may differ from the place in thoughtList.
            if (Place(ThoughtPrefab, Frame)?.GetComponent<NPCThought>() is not { } slot) continue;
            var sense = mind.SenseList[i];
            slot.key = sense.key;
            slot.intensity = sense.intensity;
            slot.StimulateMsg = sense.desc;
            slot.isHidden = sense.isHidden;
            slot.npc = mind;
            slot.index = i;
            slot.Init();
            thoughtList.Add(slot);
            // Only the first slot made takes the selection, and only when no earlier selection is
            // remembered.
            if (thoughtList.Count == 1 && focusCanvasPreviousSelected is null && slot.button is not null)
                EventSystem.Current?.SetSelectedGameObject(slot.button);
        }
        mind.DecisionList.Clear();
        // Finds the strongest intention; the first wins a tie. Intensities 2, 5, 5 light row 1,
        // and with none above 0 lit stays -1 and no row is marked.
        int lit = -1, strongest = 0;
        for (int i = 0; i < mind.IntentionList.Count; i++)
        {
            if (Place(DecisionPrefab, DecisionParent)?.GetComponent<Decision>() is not { } row) continue;
            var intention = mind.IntentionList[i];
            row.SetDecisionText(intention.desc);
            row.successDesc = intention.successDesc;
            mind.DecisionList.Add(row);
            decisionList.Add(row);
            if (intention.intensity > strongest)
            {
                strongest = intention.intensity;
                // Index into DecisionList rather than i, since a skipped row makes the two differ.
                lit = mind.DecisionList.Count - 1;
            }
        }
        // Marked before the loop below, so the row already carries the flag when SetIdle runs.
        if (lit >= 0) mind.DecisionList[lit].stimulating = true;
        foreach (var row in mind.DecisionList) row.SetIdle();
    }

    /// <summary>
    /// Gives null when the template or a live parent is missing, and the callers then skip that
    /// entry. The copy is activated explicitly, so an inactive template works too.
    /// </summary>
    private static GameObject? Place(GameObject? template, GameObject? parent)
    {
        if (template is null || parent is null || !parent) return null;
        var made = Instantiate(template, parent.Transform);
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        made.Transform.LocalScale = System.Numerics.Vector3.One;
        made.SetActive(true);
        return made;
    }

    /// <summary>The stimulate action: with every sense placed, runs the stimulation; otherwise hints.</summary>
    [SceneCallable]
    public void Stimulate()
    {
        var gm = GameManager.Instance;
        // InPanelOpen serves as the lock: a press during a running stimulation or its failure look
        // ends here.
        if (gm.GameState == GameManager.GameStateEnum.InPanelOpen || npc is null) return;
        gm.GameState = GameManager.GameStateEnum.InPanelOpen;
        // One sense not activated is enough to refuse; a mind with an empty SenseList passes and
        // is stimulated.
        if (npc.SenseList.Any(s => !s.isActivated))
        {
            GUIManager.Instance?.SetHint(Engine.Dialogue.DialogueSystem.Current.GetText("感知未被全部添加。"), 4f, true);
            // Releases the lock taken above; otherwise the next press would be ignored.
            gm.GameState = GameManager.GameStateEnum.InPuzzle;
            return;
        }
        StartCoroutine(Stimulation(npc));
        foreach (var slot in thoughtList) slot.hasStimulated = true;
        foreach (var row in npc.DecisionList) row.Prepare();
    }

    /// <summary>
    /// Works on the mind passed in, so the one judged after the wait is the one the run began with,
    /// whatever npc holds by then.
    /// </summary>
    private IEnumerator Stimulation(NPCMind mind)
    {
        buttonStatus = StimulateButtonStatus.Disabled;
        ButtonSelf?.Play("activated");
        ButtonFrame?.Play("appear");
        characterFrame?.Play("stimulate");
        Post(StimulateProcessSFXName);
        yield return new WaitForSeconds(frameAnimationTime);
        mind.Stimulate();
    }

    /// <summary>The success's panel part: reusable items go back, the success sound plays.</summary>
    public void StimulationSuccess()
    {
        // Unlike the failure, this leaves the game state and the slots' hasStimulated flags as
        // they are.
        foreach (var slot in thoughtList) slot.GiveBackSense();
        Post(StimulateSuccessSFXName);
    }

    /// <summary>The failure: every placed item goes back to the bag, and after the failure's look the slots open again.</summary>
    public void StimulationFail()
    {
        ButtonSelf?.Play("failedAppear");
        // The items go back at once, but hasStimulated stays true until AfterFailure has waited
        // out the look.
        foreach (var slot in thoughtList) slot.ResetSense();
        Post(StimulateFailSFXName);
        StartCoroutine(AfterFailure());
    }

    private IEnumerator AfterFailure()
    {
        // The time is split evenly: the default 3 gives 1.5 s before failedDisappear starts and
        // 1.5 s after it.
        yield return new WaitForSeconds(failButtonAnimationTime * 0.5f);
        ButtonSelf?.Play("failedDisappear");
        yield return new WaitForSeconds(failButtonAnimationTime * 0.5f);
        foreach (var slot in thoughtList) slot.hasStimulated = false;
        if (npc is not null) foreach (var row in npc.DecisionList) row.SetIdle();
        // Set last, so Stimulate refuses presses until slots and rows are ready again.
        GameManager.Instance.GameState = GameManager.GameStateEnum.InPuzzle;
    }

    private void Post(string sound) => SoundManager.Instance?.Get(sound).Post(GameObject);

    /// <summary>
    /// The only one of these three looks that lets the button take presses.
    /// </summary>
    public void ButtonReadyAnimation() => ButtonAnimation("ready", "idle", StimulateButtonStatus.Enabled);

    public void ButtonIdleAnimation() => ButtonAnimation("appear", "appear", StimulateButtonStatus.Disabled);

    public void SuccessAnimation() => ButtonAnimation("success", "idle", StimulateButtonStatus.Disabled);

    private void ButtonAnimation(string self, string frame, StimulateButtonStatus status)
    {
        ButtonSelf?.Play(self);
        ButtonFrame?.Play(frame);
        buttonStatus = status;
    }

    [SceneCallable]
    public void HoverEnter()
    {
        // Checked so that hovering cannot replace the look of a disabled button.
        if (buttonStatus == StimulateButtonStatus.Enabled) ButtonSelf?.Play("hover");
    }

    [SceneCallable]
    public void HoverExit()
    {
        if (buttonStatus == StimulateButtonStatus.Enabled) ButtonSelf?.Play("hover2ready");
    }

    [SceneCallable]
    public void PlayButtonAnimation(string name) => ButtonSelf?.Play(name);

    [SceneCallable]
    public void PlayButtonFrameAnimation(string name) => ButtonFrame?.Play(name);

    [SceneCallable]
    public void ShowTextBox() => MindTextBox?.GameObject.SetActive(true);

    /// <summary>
    /// Still returns the last mind after the panel has closed, because OnDisable does not clear
    /// npc; null before the first Open.
    /// </summary>
    public NPCMind? GetMind() => npc;

    /// <summary>Sizes bar i to values[i] wide.</summary>
    public void UpdateActionIntensity(int[] values)
    {
        // Stops at the shorter of the two arrays, so three values with two bars leave the third
        // unused. A value of 40 makes a bar 40 by 17 at the default height.
        for (int i = 0; i < values.Length && i < ActionIntensityBar.Length; i++)
            if (ActionIntensityBar[i] is { } bar) bar.SizeDelta = new System.Numerics.Vector2(values[i], ActionBarHeight);
    }
}
