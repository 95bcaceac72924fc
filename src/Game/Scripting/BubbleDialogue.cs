using System.Collections;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using MasterData;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// A speech bubble a script shows over its actors: the rows of one bubble-table key, one after another, on their
/// own after <see cref="MessageDuration"/> (memory time unless a cutscene one) or at each interact press.
/// </summary>
public partial class BubbleDialogue : ButtonActivated
{
    public bool ignoreMemoryTime;
    public string dialogKey = "";
    public BubbleDialogueType bubbleDialogueType = BubbleDialogueType.PlayedOnce;
    public GameObject?[] ActorPositions = [null];
    public int DialogueLength;
    public float DistanceFromTop;
    public float x_offset;
    public bool waitScript = true;
    public PausibleScripting? exe;
    public bool ButtonHandled;
    public float MessageDuration = 3f;
    public float FadeDuration = 0.2f;
    public float TransitionTime = 0.2f;
    public bool shake;
    public Vector2 shakeAmount;
    public int _currentIndex;
    public bool _playing = true;
    public DialogueBox? _dialogueBox;
    public List<BubbleDialogueMaster>? _dialog;
    public Routine? nextCoroutine;

    private static readonly Vector3 FarAway = new(2000f, 2000f, 2000f);

    /// <summary>
    /// Makes and starts a bubble: key, height, actor names (taken now). No actor found: nothing. A height that
    /// does not parse leaves a listed bubble that never shows.
    /// </summary>
    public static void CreateBubbleDialogue(string[]? parameters, PausibleScripting? thread, BubbleDialogueType type, bool waitScript, bool buttonEnable, bool cutscene)
    {
        if (parameters is null || parameters.Length < 3) return;
        var actors = new List<GameObject?>();
        for (int i = 2; i < parameters.Length; i++)
            if (OrvenaiLevelScript.GetTargetObjectFromString(parameters[i]) is { } actor && actor) actors.Add(actor);
        if (actors.Count == 0) return;
        var go = new GameObject(parameters[0]);
        go.Transform.Position = FarAway;
        go.AddComponent<BoxCollider2D>();
        var bubble = go.AddComponent<BubbleDialogue>();
        bubble.ButtonHandled = buttonEnable;
        bubble.bubbleDialogueType = type;
        if (type == BubbleDialogueType.SequentialLoop) bubble.TransitionTime = 3f;
        bubble.exe = thread;
        bubble.waitScript = waitScript;
        bubble.ignoreMemoryTime = cutscene || thread is { timerType: TimerType.Cutscene };
        OrvenaiLevelScript.bubbleList.Add(bubble);
        bubble.dialogKey = parameters[0];
        bubble.ActorPositions = [.. actors];
        if (!ScriptNumber.TryParse(parameters[1], out float height)) return;
        bubble.DistanceFromTop = height;
        bubble.StartPlaying();
    }

    /// <summary>Loads the rows, makes the box and shows the first line.</summary>
    public void StartPlaying()
    {
        _currentIndex = 0;
        _dialog = BubbleLines.Rows(dialogKey);
        DialogueLength = _dialog.Count;
        _dialogueBox = BubbleLines.OpenBox(shake, shakeAmount, ButtonHandled);
        if (_dialogueBox is null) return;
        StartCoroutine(UpdateBoxPosition());
        if (ButtonHandled && Hero is { } hero)
        {
            hero.BehaviorState.ButtonActivatedZone = this;
            hero.BehaviorState.InButtonActivatedZone = true;
        }
        ShowLine();
        StartCoroutine(AutoNextDialogue());
    }

    /// <summary>A click bubble's interact press: the next line, unless a change is already under way.</summary>
    public override void TriggerDialogue()
    {
        DestroyPrompt();
        if ((!_playing || ButtonHandled) && nextCoroutine is null) nextCoroutine = StartCoroutine(PlayNextDialogue());
    }

    /// <summary>Routine: fades the line out, resumes a waiter at the last line, then shows the next or ends.</summary>
    public virtual IEnumerator PlayNextDialogue()
    {
        _dialogueBox?.FadeOut(FadeDuration);
        int count = _dialog?.Count ?? 0;
        if (bubbleDialogueType == BubbleDialogueType.PlayedOnce && _currentIndex >= count - 1 && waitScript && exe is { } waiter && waiter)
            waiter.ResumeScripting();
        yield return new WaitForSeconds(TransitionTime);
        if (!_playing)
        {
            End();
            yield break;
        }
        _currentIndex++;
        if (_currentIndex >= count)
        {
            if (!BubbleLines.Wrap(bubbleDialogueType, count, out int next))
            {
                End();
                yield break;
            }
            _currentIndex = next;
        }
        ShowLine();
        if (ButtonHandled) nextCoroutine = null;
        else StartCoroutine(AutoNextDialogue());
    }

    /// <summary>Routine: holds an auto bubble's line for its time, on the memory clock unless told not to.</summary>
    public virtual IEnumerator AutoNextDialogue()
    {
        if (ButtonHandled) yield break;
        float counter = 0f;
        while (counter < MessageDuration)
        {
            float scale = !ignoreMemoryTime && MemoryTimeManager.Instance is { } clock ? clock.TimeScale : 1f;
            counter += GameTime.DeltaTime * scale;
            yield return null;
        }
        nextCoroutine = StartCoroutine(PlayNextDialogue());
    }

    /// <summary>Routine: keeps the box over the speaker of the line, a little lower over the hero.</summary>
    public virtual IEnumerator UpdateBoxPosition()
    {
        while (_dialogueBox is { } box && box)
        {
            if (_dialog is { Count: > 0 } rows && Speaker(rows[Math.Clamp(_currentIndex, 0, rows.Count - 1)].actor, out var at, out bool hero))
                box.Transform.Position = BubbleLines.Over(at, x_offset, DistanceFromTop, hero);
            yield return null;
        }
    }

    private bool Speaker(int actor, out Vector3 at, out bool hero)
    {
        hero = actor == -1 || actor < -1 || actor >= ActorPositions.Length || ActorPositions[actor] is not { } a || !a;
        if (!hero)
        {
            at = ActorPositions[actor]!.Transform.Position;
            return true;
        }
        at = Hero?.Transform.Position ?? default;
        return Hero is not null;
    }

    private void ShowLine()
    {
        if (_dialogueBox is not { } box || !box || box.DialogueText is null || !box.DialogueText) return;
        if (_dialog is not { Count: > 0 } rows || _currentIndex >= rows.Count) return;
        box.FadeIn(FadeDuration);
        box.ChangeText(DialogueZone.LineText(rows[_currentIndex]));
    }

    private static CharacterBehavior? Hero => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;

    /// <summary>Destroys the box and the bubble and takes it off the list.</summary>
    private void End()
    {
        if (_dialogueBox is { } box && box) Destroy(box.GameObject);
        _dialogueBox = null;
        OrvenaiLevelScript.bubbleList.Remove(this);
        Destroy(GameObject);
        HandBackClicks();
    }

    protected override void OnDestroy()
    {
        if (_dialogueBox is { } box && box) Destroy(box.GameObject);
        OrvenaiLevelScript.bubbleList.Remove(this);
        HandBackClicks();
    }
}
