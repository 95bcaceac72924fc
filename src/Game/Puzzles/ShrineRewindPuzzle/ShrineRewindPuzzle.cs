using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.Timing;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The altar of the walk back in time: when the rewind starts the hero loses control and walks his path backwards
/// while the shrine's graph opens four posts one at a time; a post activates when he passes it while it is open, and
/// one missed closes when the next opens. With all four active at once the ground shakes, the shrine opens and a
/// hole shows. The graph on this object runs the walk and the timing; this supplies its operations.
/// </summary>
public class ShrineRewindPuzzle : Behaviour
{
    public List<GameObject> posts = [];
    public Animator? shrine;
    public GameObject? time_ring;
    public GameObject? particle;
    public GameObject? hole;
    public int[] order = [0, 3, 1, 2];
    public GameObject? ExitDetector;
    public GameObject? EnterDetector;
    public string CounterSFXName = "ShrineRewindPuzzle_Counter";
    public string PostOpenSFXName = "ShrineRewindPuzzle_PostOpen";
    public string GateRiseSFXName = "Puzzle_Altar_rise";
    public string failureDialogue = "scene1/圣坛谜题提示";
    public PlayerMotionRecorder? p;
    [NonSerializedData] public CharacterBehavior? player;
    public bool[] status = new bool[4];
    public int index_;

    /// <summary>How long the activation's quake and opening last, in seconds.</summary>
    public const float ActivationSeconds = 6f;

    protected override void Start() => player = Hero();

    private static CharacterBehavior? Hero() => GameManager.HasInstance && GameManager.Instance.Player is { } h && h ? h : null;

    private ShrinePost? Post(int number)
        => number >= 0 && number < posts.Count && posts[number] is { } o && o ? o.GetComponent<ShrinePost>() : null;

    /// <summary>The rewind begins: no input, the hero walks under the shrine's control, the graph hears "rewinding".</summary>
    [SceneCallable]
    public void StartRewind()
    {
        InputManager.Instance?.SetInputActive(false);
        player = Hero();
        if (player is not null)
        {
            player.BehaviorParameters.UseDefaultMecanim = false;
            ShrineAnimators.Play(player.GetComponent<Animator>(), "walk");
        }
        GetComponent<StateGraph>()?.SendEvent("rewinding");
    }

    [SceneCallable]
    public void StartCounting() => SoundManager.Instance?.Get(CounterSFXName).Post(GameObject);

    /// <summary>Opens the next post of <see cref="order"/>, closing the one before if the hero missed it; past the last, nothing.</summary>
    [SceneCallable]
    public void OpenPost()
    {
        int i = index_;
        if (i >= order.Length) return;
        if (i > 0 && Post(order[i - 1]) is { isActivated: false } missed) missed.ResetPost();
        Post(order[i])?.Open();
        index_++;
    }

    /// <summary>A post activated: with all four active at once the shrine opens.</summary>
    public void Check()
    {
        for (int i = 0; i < status.Length; i++) status[i] = Post(i)?.isActivated ?? false;
        if (Array.TrueForAll(status, static s => s)) ShrineActivation();
    }

    /// <summary>A new attempt: posts closed, the counting stopped at once, control and the hero's own animation back.</summary>
    [SceneCallable]
    public void Reset()
    {
        SoundManager.Instance?.Get(CounterSFXName).Stop(GameObject, 0, FadeCurve.Linear);
        InputManager.Instance?.SetInputActive(true);
        index_ = 0;
        for (int i = 0; i < posts.Count; i++)
        {
            if (Post(i) is not { } post) continue;
            post.ResetPost();
            post.GetComponent<Animator>()?.Rebind();
            shrine?.Rebind();
        }
        status = new bool[4];
        if (GameManager.HasInstance) GameManager.Instance.isReversing = false;
        if (EnterDetector is not null && EnterDetector)
        {
            ShrineAnimators.Trigger(EnterDetector.GetComponent<Animator>(), "hide");
            if (EnterDetector.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        }
        if (GetComponent<Animator>() is { } own)
        {
            own.Enabled = false;
            own.Rebind();
        }
        ExitDetector?.SetActive(false);
        player = Hero() ?? player;
        if (player is not null && player)
        {
            player.GetComponent<Animator>()?.SetFloat("direction", 1f);
            player.BehaviorParameters.UseDefaultMecanim = true;
        }
    }

    /// <summary>The shrine opens: the quake, the gate, the posts gone and the hole shown, then play again. The debug panel calls it too.</summary>
    public void ShrineActivation()
    {
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        if (gm is not null) gm.isReversing = false;
        GetComponent<StateGraph>()?.SendEvent("activate");
        if (GetComponent<SpriteRenderer>() is { } r) r.Enabled = false;
        if (p is not null && p) p.Enabled = false;
        player = Hero() ?? player;
        if (player is not null && player)
        {
            player.BehaviorParameters.UseDefaultMecanim = true;
            if (player.GetComponent<Animator>() is { } a) a.Speed = 1f;
        }
        if (gm is not null) gm.isReversingPaused = false;
        StartCoroutine(Activation(2f));
    }

    private IEnumerator Activation(float time)
    {
        SoundManager.Instance?.Get(GateRiseSFXName).Post(GameObject);
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InTransit;
        var camera = Camera.Main is { } main && main ? main.GetComponent<CameraFollow2D>() : null;
        camera?.ConstantShake(0);
        yield return new WaitForSeconds(time);
        ShrineAnimators.Trigger(shrine, "activate");
        foreach (var post in posts)
            if (post is not null && post) post.SetActive(false);
        if (time_ring?.GetComponent<Animator>() is { } ring) ring.Enabled = false;
        particle?.SetActive(false);
        hole?.SetActive(true);
        yield return new WaitForSeconds(ActivationSeconds - time);
        camera?.StopConstantShaking(0f);
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        InputManager.Instance?.SetInputActive(true);
    }
}
