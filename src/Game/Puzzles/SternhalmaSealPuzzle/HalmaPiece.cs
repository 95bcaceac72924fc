using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Tarnwick.Tools;

namespace SternhalmaSealPuzzle;

/// <summary>One talisman of the seal row, the blank included; the board moves it and it shows its state.</summary>
public class HalmaPiece : Behaviour
{
    public SternhalmaSealPuzzleController? controller;
    public Animator? fuAnimator;
    public HalmaType type;
    public HalmaAvaiableType availableType;
    public int index;
    public Vector3 _start_pos_;
    public int _original_index_;
    public Selectable? selectable;
    public FuState m_FuState;

    /// <summary><see cref="type"/> as scene files spell it: there "type" names the component's own type.</summary>
    [SerializeField] public HalmaType Element { get => type; set => type = value; }

    /// <summary>The display state; setting it plays the matching animator state.</summary>
    public FuState fuState
    {
        get => m_FuState;
        set
        {
            switch (value)
            {
                case FuState.Idle:
                    Play(controller?.fuAnimatorIdle);
                    m_FuState = FuState.Idle;
                    break;
                case FuState.Ready:
                    Play(controller?.fuAnimatorReady);
                    m_FuState = FuState.Ready;
                    break;
                case FuState.Hover:
                    if (m_FuState == FuState.Hover) return;
                    if (controller is not null) AudioSystem.Current.PostEvent(controller.鼠标浮音效, GameObject);
                    Play(controller?.fuAnimatorHover);
                    m_FuState = FuState.Hover;
                    break;
                case FuState.Transit or FuState.Done:
                    m_FuState = value;
                    break;
            }
        }
    }

    protected override void Awake() => selectable = GetComponent<Selectable>();

    protected override void Start() => RecordStartState();

    private bool IsBlank => type == HalmaType.极;

    /// <summary>Interactable and ready when the talisman may move, idle and out of pad reach when not; the blank only shows ready.</summary>
    public bool CheckReady()
    {
        if (IsBlank)
        {
            fuState = FuState.Ready;
            return false;
        }
        bool movable = availableType != HalmaAvaiableType.None;
        if (selectable is not null) selectable.Interactable = movable;
        fuState = movable ? FuState.Ready : FuState.Idle;
        return movable;
    }

    /// <summary>The pointer rests on a movable talisman of an open board.</summary>
    public void Hover()
    {
        if (controller is not { transitState: TransitState.Available } || m_FuState != FuState.Ready || IsBlank) return;
        if (availableType != HalmaAvaiableType.None) fuState = FuState.Hover;
    }

    /// <summary>The pointer left it: back to what the move rule says.</summary>
    public void HoverExit()
    {
        if (controller is { transitState: TransitState.Available }) CheckReady();
    }

    /// <summary>Back to the start place.</summary>
    public void Reset()
    {
        index = _original_index_;
        SetLocalPosition(Transform, _start_pos_);
    }

    /// <summary>Asks the board to swap this talisman with the blank (its button's click, a pad's Submit).</summary>
    [SceneCallable]
    public void Click() => controller?.ExchangePiece(this);

    /// <summary>Remembers the current place and position as the start.</summary>
    public void RecordStartState()
    {
        _original_index_ = index;
        _start_pos_ = LocalPosition(Transform);
    }

    /// <summary>
    /// The local position of a board object; on the interface it is the anchored position, which layout keeps
    /// (a plain transform move before the first layout pass would be laid over).
    /// </summary>
    public static Vector3 LocalPosition(Transform t)
        => t.GameObject.GetComponent<RectTransform>() is { } rt ? new Vector3(rt.AnchoredPosition, t.LocalPosition.Z) : t.LocalPosition;

    /// <summary>Sets what <see cref="LocalPosition(Transform)"/> reads.</summary>
    public static void SetLocalPosition(Transform t, Vector3 p)
    {
        if (t.GameObject.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(p.X, p.Y);
        else t.LocalPosition = p;
    }

    internal void Play(string? state) => TWAnimator.PlayNow(fuAnimator, state);

    internal float ClipLength => TWAnimator.CurrentClipLength(fuAnimator);
}
