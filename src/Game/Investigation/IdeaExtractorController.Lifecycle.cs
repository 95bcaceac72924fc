/*
 * Opens, lays out and closes the panel. Enabling resets the choice, sets the status to Open,
 * switches the mind sound state and listens to Submit; Open then places one character's ideas and
 * builds the answer lists, and returns at once if the panel was not enabled first. Disabling
 * removes the listeners and sentences and puts the sound back. The dimmer fades on a tween whose
 * callbacks also switch player input off and on.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Tween;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

public partial class IdeaExtractorController
{
    protected override void OnEnable()
    {
        base.OnEnable();
        isLocked = false;
        controllerStatus = ControllerStatus.Open;
        extractorAnswers.Clear();
        playerChoice.Clear();
        if (ideaSentencePrefab?.GetComponent<IdeaSentence>() is { } template) template.ideaExtractorController = this;
        DestroyChildren(ideaCollector);
        if (!ignoreMindCharges) LightChargeIcons();
        if (retries == 0) isLocked = true;
        if (SoundManager.Instance is { } sound)
        {
            sound.SetMindState(SoundManager.MindState.on);
            // Kept so that OnDisable can restore it, which it does only while the panel's own
            // ambience is still set.
            previousState = sound.GetAmbState();
            sound.SetAmbState(SoundManager.AmbState.A21_NeiXinGanZhi);
        }
        if (InputManager.Instance is { } input)
        {
            input.SubmitAction.Started += OnSubmitStartExtracting;
            input.SubmitAction.Canceled += OnSubmitCancelExtracting;
        }
    }

    // The icons are made once per panel object; every opening shows the spent ones faded.
    private void LightChargeIcons()
    {
        int total = LevelManager.Instance?.mindCharges ?? 0;
        // Tests the field, since reading the energyCounts property would create the list and so
        // skip this branch for good.
        if (_energyCounts is null && energyPrefab is not null && energyCollector is not null)
        {
            DestroyChildren(energyCollector);
            for (int i = 0; i < total; i++) energyCounts.Add(Place(energyPrefab, energyCollector, System.Numerics.Vector3.Zero)!);
        }
        if (_energyCounts is null) return;
        // With 5 charges in the level and 3 left, icons 3 and 4 show as faded.
        for (int i = retries; i < total && i < _energyCounts.Count; i++) _energyCounts[i].GetComponent<Animator>()?.Play("faded_idle");
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        base.OnDisable();
        if (InputManager.Instance is { } input)
        {
            // Pairs with OnEnable; a handler left behind would answer Submit twice after the next
            // opening.
            input.SubmitAction.Started -= OnSubmitStartExtracting;
            input.SubmitAction.Canceled -= OnSubmitCancelExtracting;
        }
        EventSystem.Current?.SetSelectedGameObject(null);
        FadeBlocker(0f, hideAtEnd: true);
        DestroyChildren(ideaCollector);
        currentSelected = null;
        if (MemoryTimeManager.hasInstance && MemoryTimeManager.Instance is { isPaused: true } clock) clock.PauseVolumn?.SetActive(true);
        npcIdea?.ChangeBackSortLayer();
        controllerStatus = ControllerStatus.Disabled;
        if (SoundManager.Instance is { } sound)
        {
            sound.SetMindState(SoundManager.MindState.off);
            if (sound.GetAmbState() == SoundManager.NeiXinGanZhi) sound.SetAmbState(previousState);
        }
    }

    /// <summary>Lays the panel out for a character; only while the panel is open.</summary>
    public void Open(NPCIdea npc)
    {
        if (controllerStatus != ControllerStatus.Open) return;
        MemoryTimeManager.Instance?.PauseVolumn?.SetActive(false);
        npcIdea = npc;
        blocker?.GameObject.SetActive(true);
        FadeBlocker(lightDim, hideAtEnd: false);
        GameObject? first = null;
        int n = npc.ideas.Count;
        // The arc needs two ideas or more, because ArcPosition divides by n - 1 and by n / 2.
        if (n > 1)
        {
            if (!ignoreMindCharges) energyCollector?.SetActive(true);
            var template = ideaSentencePrefab?.GetComponent<IdeaSentence>();
            for (int i = 0; i < n; i++)
            {
                if (template is not null) template.ideaData = npc.ideas[i];
                var made = Place(ideaSentencePrefab, ideaCollector, ArcPosition(i, n));
                // MarkChosen finds the sentence by reference, so it must hold the list's own
                // object, not an equal one.
                if (made?.GetComponent<IdeaSentence>() is { } sentence) sentence.ideaData = npc.ideas[i];
                first ??= made;
            }
            ShowPromptObject();
        }
        else
        {
            energyCollector?.SetActive(false);
            if (n == 1 && singleIdeaPrefab?.GetComponent<SingleIdeaSentence>() is { } single)
            {
                single.ideaExtractorController = this;
                single.ideaData = npc.ideas[0];
                first = Place(singleIdeaPrefab, ideaCollector, new System.Numerics.Vector3(0, 133.33333f, 0));
            }
            HidePromptObject();
        }
        if (first is not null)
        {
            focusCanvasPreviousSelected = first;
            if (InputManager.Instance is { UsingKeyboardMouse: false }) EventSystem.Current?.SetSelectedGameObject(first);
        }
        // Adds one list per answer, even an empty one, to keep indexes in step with npc.answers.
        // Indexes outside the ideas are dropped: with 3 ideas, an answer of 0 and 7 keeps only
        // idea 0.
        foreach (var answer in npc.answers)
            extractorAnswers.Add(answer.answerIdeas.Where(i => i >= 0 && i < n).Select(i => npc.ideas[i]).ToList());
        openIdeaEvent.Invoke();
    }

    /// <summary>Sentence i of n on the arc: the first at the right end, the last at the left, the middle ones highest.</summary>
    public static System.Numerics.Vector3 ArcPosition(int i, int n)
    {
        // For n = 5, x runs about 400, 283, 0, -283, -400 and y 0, 200, 400, 200, 0. For n = 4 the
        // integer n / 2 is 2 but k reaches only 1, so the middle two stand at 200.
        float x = ArcRadius * MathF.Cos(i * MathF.PI / (n - 1));
        int k = i < n / 2f ? i : n - 1 - i;
        return new System.Numerics.Vector3(x, k * ArcRadius / (n / 2), 0);
    }

    private void FadeBlocker(float alpha, bool hideAtEnd)
    {
        // Stops the fade still running, so that an opening and a closing fade do not drive the
        // dimmer together.
        blockerTween?.Kill();
        blockerTween = null;
        if (blocker is null) return;
        blockerTween = blocker.TweenFade(alpha, lightTime)
            .OnStart(() =>
            {
                if (InputManager.Instance is not { } input) return;
                // When input is already off as the opening fade starts, the flag keeps both
                // callbacks from touching it, in the closing fade too. Otherwise, in play, input
                // is off for the length of the fade.
                if (!hideAtEnd && !input.GetInputActive()) isInputOverrided = true;
                else if (!isInputOverrided && InGamePlay) input.SetInputActive(false);
            })
            .OnComplete(() =>
            {
                // The dimmer may have been destroyed by the time the fade ends.
                if (hideAtEnd && blocker) blocker.GameObject.SetActive(false);
                if (!isInputOverrided && InGamePlay) InputManager.Instance?.SetInputActive(true);
            });
    }

    private static bool InGamePlay => GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay;

    private static GameObject? Place(GameObject? template, GameObject? parent, System.Numerics.Vector3 at)
    {
        if (template is null || parent is null || !parent) return null;
        var made = Instantiate(template, parent.Transform);
        // A screen object is placed by its anchored position, which its layout would otherwise put back.
        if (made.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new System.Numerics.Vector2(at.X, at.Y);
        made.Transform.LocalPosition = at;
        made.SetActive(true);
        return made;
    }

    private static void DestroyChildren(GameObject? parent)
    {
        if (parent is null || !parent) return;
        // Runs backwards so that a child leaving the list does not shift those still to be
        // visited.
        for (int i = parent.Transform.ChildCount - 1; i >= 0; i--) Destroy(parent.Transform.GetChild(i).GameObject);
    }
}
