using System.Collections;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.StateGraphs;
using Engine.Timing;
using MasterData;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Shows the bubble lines of <see cref="dialogKey"/> over their speakers, one after another on the memory clock,
/// played once, looped or looped at random; the bubble runs the lines itself, so the action finishes on entry.
/// </summary>
public class StartBubbleDialogue : StateGraphAction
{
    public string dialogKey = "";
    public BubbleDialogueType bubbleDialogueType;
    /// <summary>Speaker slots by a row's actor number; an empty slot (or actor −1) is the hero.</summary>
    public int[] ActorPositions = [GraphSlot.None];
    public int DialogueLength;
    public float DistanceFromTop;
    public float x_offset;
    public bool sendEventAtEnd;
    public string eventName = "";
    public int StateGraphObject = GraphSlot.None;
    public bool ButtonHandled;
    public float MessageDuration = 3f;
    public float FadeDuration = 0.2f;
    public float TransitionTime = 0.2f;
    public bool shake;
    public Vector2 shakeAmount;

    private int _index;
    private bool _playing;
    private DialogueBox? _box;
    private List<BubbleDialogueMaster> _rows = [];

    public override void Reset()
    {
        dialogKey = eventName = "";
        bubbleDialogueType = BubbleDialogueType.PlayedOnce;
        ActorPositions = [GraphSlot.None];
        DialogueLength = 0;
        DistanceFromTop = x_offset = 0f;
        sendEventAtEnd = ButtonHandled = shake = false;
        StateGraphObject = GraphSlot.None;
        MessageDuration = 3f;
        FadeDuration = TransitionTime = 0.2f;
        shakeAmount = Vector2.Zero;
    }

    /// <summary>The bubble's box while it shows (for tests and the developer panel).</summary>
    public DialogueBox? Box => _box is not null && _box ? _box : null;

    /// <summary>The row now shown.</summary>
    public int CurrentIndex => _index;

    public override void OnEnter()
    {
        _index = 0;
        _rows = BubbleLines.Rows(dialogKey);
        DialogueLength = _rows.Count;
        if (!_playing || Box is null)
        {
            _box = BubbleLines.OpenBox(shake, shakeAmount, ButtonHandled);
            if (_box is null)
            {
                Finish();
                return;
            }
            _box.StartCoroutine(UpdateBoxPosition());
            _playing = true;
        }
        ShowCurrent();
        _box!.StartCoroutine(AutoNextDialogue());
        Finish();
    }

    private void ShowCurrent()
    {
        if (Box is not { DialogueText: { } label } box || !label) return;
        box.FadeIn(FadeDuration);
        if (_index < _rows.Count) box.ChangeText(DialogueZone.LineText(_rows[_index]));
    }

    /// <summary>Fades the line out, then shows the next row, loops, or ends the bubble.</summary>
    public virtual IEnumerator PlayNextDialogue()
    {
        var box = Box;
        if (box is null) yield break;
        box.FadeOut(FadeDuration);
        if (bubbleDialogueType == BubbleDialogueType.PlayedOnce && _index >= _rows.Count - 1 && sendEventAtEnd)
            GraphSlot.Send(this, StateGraphObject, eventName);
        yield return new WaitForSeconds(TransitionTime);
        _index++;
        if (_index >= _rows.Count && !BubbleLines.Wrap(bubbleDialogueType, _rows.Count, out _index))
        {
            _playing = false;
            EngineObject.Destroy(box.GameObject);
            _box = null;
            yield break;
        }
        ShowCurrent();
        if (!ButtonHandled) box.StartCoroutine(AutoNextDialogue());
    }

    /// <summary>Waits the line's time on the memory clock, then moves on.</summary>
    public virtual IEnumerator AutoNextDialogue()
    {
        float timer = 0f;
        while (timer < MessageDuration)
        {
            yield return null;
            timer += GameTime.DeltaTime * (MemoryTimeManager.hasInstance ? MemoryTimeManager.Instance!.TimeScale : 1f);
        }
        if (DialogueLength >= _index && Box is { } box) box.StartCoroutine(PlayNextDialogue());
    }

    /// <summary>Keeps the bubble over the current speaker.</summary>
    public virtual IEnumerator UpdateBoxPosition()
    {
        while (Box is { } box)
        {
            if (DialogueLength != 0)
            {
                if (_index > DialogueLength) yield break;
                if (_index < _rows.Count && Speaker(_rows[_index].actor) is { } speaker)
                {
                    var p = speaker.Position;
                    bool hero = GameManager.Instance.Player is { } player && player && speaker == player.Transform;
                    box.Transform.Position = BubbleLines.Over(p, x_offset, DistanceFromTop, hero);
                }
            }
            yield return null;
        }
    }

    private Transform? Speaker(int actor)
    {
        if (actor >= 0 && actor < ActorPositions.Length && GraphSlot.Object(this, ActorPositions[actor]) is { } o) return o.Transform;
        return GameManager.Instance.Player is { } player && player ? player.Transform : null;
    }
}
