using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace OrvenaiUI;

/// <summary>
/// The notebook's closing animation: while it plays player input is off; at its end the game returns from
/// <c>InBookReading</c> to play and <see cref="closeBookEvent"/> is raised.
/// </summary>
public class CloseBook : Behaviour
{
    /// <summary>The focus owner and selection from before the book opened, handed over by the root.</summary>
    [NonSerializedData] public CanvasGroup? previousCanvasGroup;
    [NonSerializedData] public GameObject? previousSelected;

    /// <summary>Kept for scene data.</summary>
    public string closeAnimationName = "";

    /// <summary>Raised when the closing animation has ended.</summary>
    public EventList closeBookEvent = new();

    public string closeSoundName = "NoteBook_close";

    /// <summary>Once set, the closing never switches player input off or on.</summary>
    public bool isInputOverrided;

    [NonSerializedData] public Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnEnable() => StartCoroutine(Closing());

    /// <summary>The selection and focus group to hand back.</summary>
    public void SetPreviousSelected(GameObject? s, CanvasGroup? g)
    {
        previousSelected = s;
        previousCanvasGroup = g;
    }

    /// <summary>Plays the closing, holds player input off for its length, then returns to play and raises the event.</summary>
    public IEnumerator Closing()
    {
        SoundManager.Instance?.Get(closeSoundName).Post(GameObject);
        float d = 0f;
        if (animator is not null && animator)
        {
            if (BookManager.version == BookVersion.ZuzAdarire) animator.Play("ZuzAdarireClose");
            animator.Update(0f);
            d = animator.GetCurrentStateInfo(0).Length;
        }
        var input = InputManager.Instance;
        if (input is not null && !input.GetInputActive()) isInputOverrided = true;
        if (!isInputOverrided) input?.SetInputActive(false);
        yield return new WaitForSeconds(d);
        if (!isInputOverrided) input?.SetInputActive(true);
        if (GameManager.Instance.GameState == GameManager.GameStateEnum.InBookReading)
            GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        // The event list catches and logs a throwing listener, so the close itself completes.
        closeBookEvent.Invoke();
        // Put away, so the next closing enables it again and plays.
        GameObject.SetActive(false);
    }
}
