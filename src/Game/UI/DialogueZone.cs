using System.Collections;
using System.Numerics;
using Engine.CameraFollow;
using Engine.Content;
using Engine.Core;
using Engine.Timing;
using MasterData;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// A trigger zone that shows the lines of one bubble-dialogue key in a speech bubble, one at a time, over the
/// zone, the hero or an actor anchor; lines advance on the confirm press (<see cref="ButtonHandled"/>) or by
/// themselves after <see cref="MessageDuration"/> seconds on the memory clock. After the last line the zone
/// rests and can play again, or switches itself off.
/// </summary>
public class DialogueZone : ButtonActivated
{
    private const float HeroBubbleDrop = 0.1f;

    public bool ArrowVisible = true;
    public float FadeDuration = 0.2f;

    /// <summary>Seconds between the start of a line's fade out and the next line.</summary>
    public float TransitionTime = 0.2f;

    /// <summary>Height of the bubble above the collider's top, or above the speaking actor.</summary>
    public float DistanceFromTop;

    public float x_offset;

    /// <summary>When false the hero is frozen while the lines play.</summary>
    public bool CanMoveWhileTalking = true;

    /// <summary>Lines advance on the confirm press; when false they advance by themselves.</summary>
    public bool ButtonHandled = true;

    public float MessageDuration = 3f;
    public bool ActivableMoreThanOnce = true;

    /// <summary>Seconds the zone rests before it can play again.</summary>
    public float InactiveTime = 1f;

    /// <summary>Actor anchors, indexed by a line's <c>actor</c> column (-1 is the hero).</summary>
    public List<GameObject?> DialoguePos = [];

    /// <summary>Lines loaded by the last start.</summary>
    public int DialogueLength;

    /// <summary>Raised after the last line, in dialogue mode.</summary>
    public EventList endEvent = new();

    public float endEventDelay;

    /// <summary>Raised when the bubble opens.</summary>
    public EventList startEvent = new();

    public DialogueBox? _dialogueBox;
    public bool _activated;
    public bool _playing;

    /// <summary>The next line to show; the line on screen is one before it.</summary>
    public int _currentIndex;

    public bool _activable = true;
    public bool shake;
    public Vector2 shakeAmount;
    public bool letPlayerMoveOnEnd = true;
    public bool resetCameraOnEnd;

    /// <summary>When false, <see cref="GameManager.isDialoguePlaying"/> is set while the bubble plays.</summary>
    public bool PlayAtBackground;

    public string dialogKey = "";

    /// <summary>The lines of the last start, in table order.</summary>
    public List<BubbleDialogueMaster> _dialog = [];

    private CharacterBehavior? _player;

    private bool HasBubble => _dialogueBox is not null && _dialogueBox;

    public override bool CanShowPrompt() => base.CanShowPrompt() && _activable && !_playing;

    protected override void OnEnable()
    {
        base.OnEnable();
        _currentIndex = 0;
    }

    /// <summary>Walk-then-start for scene events: from farther than 0.4 the hero walks to the zone and uses its item there.</summary>
    public override void TriggerButtonAction()
    {
        if (Transform.Parent?.GameObject.GetComponent<Item>() is not { } item) return;
        var gm = GameManager.Instance;
        if (!item.inBag && gm.Player is { } player)
        {
            var d = player.Transform.Position - Transform.Position;
            if (MathF.Sqrt(d.X * d.X + d.Y * d.Y) > 0.4f)
            {
                var p = Transform.Position;
                gm.TargetLoc = new Vector2(p.X, p.Y);
                gm.TargetItem = item;
                return;
            }
        }
        TriggerDialogue();
    }

    /// <summary>Starts the lines, or shows the next one; a zone that advances by itself ignores triggers while it plays.</summary>
    public override void TriggerDialogue()
    {
        if (!_playing || ButtonHandled) StartDialogue();
    }

    [SceneCallable]
    public void SetActivateMoreThanOnce(bool state) => ActivableMoreThanOnce = state;

    /// <summary>Starts the zone, or shows the next line while it plays.</summary>
    [SceneCallable]
    public void StartDialogue()
    {
        _dialog = CsvManager.Instance?.GetList<BubbleDialogueMaster>(row => row.key == dialogKey) ?? [];
        DialogueLength = _dialog.Count;
        var gm = GameManager.Instance;
        _player = gm.Player;
        if (_player is not null && _player)
        {
            _player.BehaviorState.ButtonActivatedZone = this;
            _player.BehaviorState.InButtonActivatedZone = true;
        }
        DestroyPrompt();
        var zoneCollider = ZoneCollider;
        if (zoneCollider is null || (_activated && !ActivableMoreThanOnce) || !_activable) return;
        if (!CanMoveWhileTalking) gm.FreezeCharacter();
        if (!_playing) OpenBubble(gm, zoneCollider);
        StartCoroutine(PlayNextDialogue());
    }

    private void OpenBubble(GameManager gm, Engine.Physics.Collider2D zoneCollider)
    {
        CutOthersShort();
        startEvent.Invoke();
        if (!PlayAtBackground) gm.isDialoguePlaying = true;
        if (!HasBubble && Resources.LoadTemplate(DialogueBox.TemplatePath) is { } template)
            _dialogueBox = Instantiate(template).GetComponent<DialogueBox>();
        if (HasBubble)
        {
            var box = _dialogueBox!;
            if (shake)
            {
                box.shake = true;
                box.shakeAmount = shakeAmount;
            }
            var b = zoneCollider.Bounds;
            box.Transform.Position = new Vector3(b.Center.X + x_offset, b.Max.Y + DistanceFromTop, 0f);
            box.ButtonActive(ButtonHandled);
            if (!ArrowVisible) box.HideArrow();
        }
        _playing = true;
    }

    // One bubble at a time: a bubble that opens ends any other zone's, so two never share a speaker's spot or write over each other.
    private void CutOthersShort()
    {
        foreach (var other in GameObject.FindObjectsByType<DialogueZone>())
            if (other != this && other._playing && other.HasBubble) other.CutShort();
    }

    /// <summary>
    /// Closes the bubble before its last line, because another zone's bubble opened: no end events are raised and
    /// the series does not count as played, so after its rest the zone can play again from its first line.
    /// </summary>
    public void CutShort()
    {
        if (!_playing) return;
        StopAllCoroutines();
        var gm = GameManager.Instance;
        CloseBubble(gm, heroZoneOnlyIfThis: true);
        Rest();
        if (!PlayAtBackground) gm.isDialoguePlaying = false;
    }

    // The bubble goes, the collider rests and a frozen hero walks again; the hero's zone is forgotten (when
    // asked, only while it is still this one, since a newer zone has already marked itself).
    private void CloseBubble(GameManager gm, bool heroZoneOnlyIfThis)
    {
        _currentIndex = 0;
        if (HasBubble) Destroy(_dialogueBox!.GameObject);
        _dialogueBox = null;
        if (ZoneCollider is { } zoneCollider) zoneCollider.Enabled = false;
        if (!CanMoveWhileTalking && letPlayerMoveOnEnd)
        {
            gm.CanMove = true;
            gm.GameState = GameManager.GameStateEnum.InGamePlay;
        }
        if (_player is not null && _player && (!heroZoneOnlyIfThis || _player.BehaviorState.ButtonActivatedZone == this))
        {
            _player.BehaviorState.ButtonActivatedZone = null;
            _player.BehaviorState.InButtonActivatedZone = false;
            _player.BehaviorState.MouseInButtonActivatedZone = false;
        }
    }

    private void Rest()
    {
        _activable = false;
        _playing = false;
        StartCoroutine(Reactivate());
    }

    /// <summary>Routine: fades the shown line out and the next one in, or ends the series after the last line.</summary>
    public virtual IEnumerator PlayNextDialogue()
    {
        if (!HasBubble)
        {
            yield return null;
            if (!HasBubble) yield break;
        }
        if (_currentIndex > 0)
        {
            _dialogueBox!.FadeOut(FadeDuration);
            yield return new WaitForSeconds(TransitionTime);
        }
        if (_currentIndex < _dialog.Count)
        {
            if (HasBubble && _dialogueBox!.DialogueText is not null && _dialogueBox.DialogueText)
            {
                _dialogueBox.FadeIn(FadeDuration);
                _dialogueBox.ChangeText(LineText(_dialog[_currentIndex]));
            }
            _currentIndex++;
            if (!ButtonHandled) StartCoroutine(AutoNextDialogue());
            yield break;
        }
        EndSeries();
    }

    /// <summary>Rasterises ahead, as a scene loads, the glyphs of the lines its bubble zones can show, in the bubble's label.</summary>
    public static void WarmLines(Scene scene)
    {
        if (CsvManager.Instance is not { } csv || Resources.LoadTemplate(DialogueBox.TemplatePath)?.GetComponent<DialogueBox>()?.DialogueText is not { } label) return;
        var language = Engine.Dialogue.DialogueSystem.Current.Language;
        foreach (var root in scene.GetRootGameObjects())
            foreach (var zone in root.GetComponentsInChildren<DialogueZone>(includeInactive: true))
                foreach (var line in csv.GetList<BubbleDialogueMaster>(row => row.key == zone.dialogKey))
                    label.WarmGlyphs(LineText(line), language);
    }

    /// <summary>The line's text in the game's language; a code other than the four reads as English.</summary>
    public static string LineText(BubbleDialogueMaster line) => (GameManager.HasInstance ? GameManager.Instance.lanCode : null) switch
    {
        "cn" => line.cn,
        "tcn" => line.tcn,
        "jp" => line.jp,
        _ => line.en,
    };

    private void EndSeries()
    {
        var gm = GameManager.Instance;
        if (resetCameraOnEnd && gm.Player is { } hero && hero) PlayerCamera.FollowOnly(hero.Transform, PlayerCamera.PlayerOffset);
        CloseBubble(gm, heroZoneOnlyIfThis: false);
        _activated = true;
        if (isDialogueMode)
        {
            if (endEventDelay > 0f) StartCoroutine(EndEventCo());
            else endEvent.Invoke();
        }
        if (ActivableMoreThanOnce) Rest();
        else
        {
            gm.TargetLoc = new Vector2(-1f, -1f);
            GameObject.SetActive(false);
        }
        if (!PlayAtBackground) gm.isDialoguePlaying = false;
    }

    /// <summary>Routine: holds the line <see cref="MessageDuration"/> seconds of game time on the memory clock, then shows the next.</summary>
    public virtual IEnumerator AutoNextDialogue()
    {
        float timer = 0f;
        while (timer < MessageDuration)
        {
            float scale = MemoryTimeManager.hasInstance ? MemoryTimeManager.Instance!.TimeScale : 1f;
            timer += GameTime.DeltaTime * scale;
            yield return null;
        }
        StartCoroutine(PlayNextDialogue());
    }

    /// <summary>Routine: the rest after the last line; then the zone is idle again from its first line.</summary>
    public virtual IEnumerator Reactivate()
    {
        yield return new WaitForSeconds(InactiveTime);
        if (ZoneCollider is { } zoneCollider) zoneCollider.Enabled = true;
        _activable = true;
        _playing = false;
        _currentIndex = 0;
        if (AlwaysShowPrompt) ShowPrompt();
    }

    /// <summary>Routine: raises <see cref="endEvent"/> after <see cref="endEventDelay"/> seconds of game time.</summary>
    public virtual IEnumerator EndEventCo()
    {
        yield return new WaitForSeconds(endEventDelay);
        endEvent.Invoke();
    }

    // The bubble follows the speaker of the line on screen; until the first line it keeps its start position.
    protected override void Update()
    {
        if (!HasBubble || _currentIndex < 1 || _currentIndex > _dialog.Count) return;
        int actor = _dialog[_currentIndex - 1].actor;
        Vector3 at;
        if (actor == -1)
        {
            if (GameManager.Instance.Player is not { } hero || !hero) return;
            var p = hero.Transform.Position;
            at = new Vector3(p.X + x_offset, p.Y + DistanceFromTop - HeroBubbleDrop, 0f);
        }
        else if (actor >= 0 && actor < DialoguePos.Count && DialoguePos[actor] is { } anchor && anchor)
        {
            var p = anchor.Transform.Position;
            at = new Vector3(p.X + x_offset, p.Y + DistanceFromTop, 0f);
        }
        else return;
        var t = _dialogueBox!.Transform;
        if (t.Position != at) t.Position = at;
    }
}
