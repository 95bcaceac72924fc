using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

/// <summary>
/// Records the hero's path, one sample per physics step, or replays a recording forward on the hero or on this
/// object (a copy), showing <see cref="HesitateZone"/> in the hesitation windows. Both stand still while memory
/// time is frozen.
/// </summary>
public partial class MotionRecorder : Behaviour
{
    /// <summary>Record (true) or replay (false).</summary>
    public bool isRecoding;

    /// <summary>Replay moves the hero instead of this object.</summary>
    public bool onPlayer = true;

    /// <summary>The prepared recording replayed when the save record holds none.</summary>
    public MotionRecorderData? saveData;

    [NonSerializedData] public Queue<Vector3> moveHist = new();
    [NonSerializedData] public Queue<float> directionHist = new();
    [NonSerializedData] public Queue<float> speedHist = new();
    [NonSerializedData] public List<bool> hesitateHist = [];

    /// <summary>Shown while a hesitation is replayed; optional.</summary>
    public GameObject? HesitateZone;

    [NonSerializedData] public CharacterBehavior? _player;

    /// <summary>Not used by this recorder.</summary>
    public float offset_x = 0.1f;

    /// <summary>The recorder runs.</summary>
    public bool hasStart;

    /// <summary>Physics steps recorded or replayed so far.</summary>
    public int frameCounter;

    /// <summary>Sample numbers of the two hesitations; -1 for none.</summary>
    public int hesitation1 = -1, hesitation2 = -1;

    /// <summary>Length of a hesitation window in physics steps.</summary>
    public int range = 50;

    private MemoryTimeManager? _clock;

    protected override void Start()
    {
        _player = Hero();
        Reset();
        if (!isRecoding) LoadMotionData();
    }

    /// <summary>
    /// Fills the histories from the save record's motion when it has one, else from <see cref="saveData"/>, cut
    /// to the shortest of the four lists so that every replayed sample is whole.
    /// </summary>
    [SceneCallable]
    public void LoadMotionData()
    {
        var saved = SaveManager.saveData.motionData;
        if (saved.hasPlayerMotion) Fill(saved.moveHist, saved.directionHist, saved.speedHist, saved.hesitateHist);
        else if (saveData is not null) Fill(saveData.moveHist, saveData.directionHist, saveData.speedHist, saveData.hesitateHist);
    }

    /// <summary>Marks the two hesitations and copies the histories into the save record (written by the next save).</summary>
    [SceneCallable]
    public void SaveMotionData()
    {
        Mark(hesitation1);
        Mark(hesitation2);
        var saved = SaveManager.saveData.motionData;
        saved.moveHist = [.. moveHist];
        saved.directionHist = [.. directionHist];
        saved.speedHist = [.. speedHist];
        saved.hesitateHist = [.. hesitateHist];
        saved.hasPlayerMotion = true;
    }

    /// <summary>New empty histories and <see cref="frameCounter"/> 0.</summary>
    [SceneCallable]
    public void Reset()
    {
        moveHist = new();
        directionHist = new();
        speedHist = new();
        hesitateHist = [];
        frameCounter = 0;
    }

    /// <summary>Index 0 sets <see cref="hesitation1"/>, 1 sets <see cref="hesitation2"/>, to the current step; others nothing.</summary>
    [SceneCallable]
    public void AssignHesitationFrame(int index)
    {
        if (index == 0) hesitation1 = frameCounter;
        else if (index == 1) hesitation2 = frameCounter;
    }

    protected override void FixedUpdate()
    {
        if (!hasStart || MemoryFrozen()) return;
        if (isRecoding) Record();
        else if (moveHist.Count == 0) EndReplay();
        else Replay();
    }

    private void Record()
    {
        if (LivePlayer() is not { } hero) return;
        var t = hero.Transform;
        moveHist.Enqueue(t.Position);
        directionHist.Enqueue(t.LocalScale.X);
        speedHist.Enqueue(MathF.Abs(hero._normalizedHorizontalSpeed));
        hesitateHist.Add(false);
        frameCounter++;
    }

    // A step without a sample lies in no hesitation window, so the mark goes with the hidden copy.
    private void EndReplay()
    {
        Reset();
        TWAnimator.UpdateAnimatorFloat(GetComponent<Animator>(), "Speed", 0f);
        Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        HesitateZone?.SetActive(false);
    }

    private void Replay()
    {
        var position = moveHist.Dequeue();
        float facing = directionHist.Dequeue(), speed = speedHist.Dequeue();
        bool hesitate = hesitateHist[0];
        hesitateHist.RemoveAt(0);
        if (onPlayer)
        {
            if (LivePlayer() is { } hero) Pose(hero.Transform, hero.GetComponent<Animator>(), position, facing, speed, 1f);
            HesitateZone?.SetActive(hesitate);
        }
        else
        {
            Pose(Transform, GetComponent<Animator>(), position, facing, speed, 1f);
            if (hesitate)
            {
                if (hesitation1 == -1) hesitation1 = frameCounter;
                else hesitation2 = frameCounter;
            }
            HesitateZone?.SetActive(InWindow(hesitation1) || InWindow(hesitation2));
        }
        frameCounter++;
    }

    // The window opens the step after its hesitation and lasts range - 1 steps.
    private bool InWindow(int start) => start != -1 && frameCounter > start && frameCounter < start + range;

    internal static void Pose(Transform t, Animator? animator, Vector3 position, float facing, float speed, float direction)
    {
        t.Position = position;
        t.LocalScale = new Vector3(facing, 1f, 0.3f);
        TWAnimator.UpdateAnimatorFloat(animator, "Speed", speed);
        TWAnimator.UpdateAnimatorFloat(animator, "direction", direction);
    }

    private void Mark(int sample)
    {
        if (sample >= 0 && sample < hesitateHist.Count) hesitateHist[sample] = true;
    }

    private void Fill(List<Vector3> moves, List<float> directions, List<float> speeds, List<bool> hesitations)
    {
        int n = Math.Min(Math.Min(moves.Count, directions.Count), Math.Min(speeds.Count, hesitations.Count));
        if (n != moves.Count || n != directions.Count || n != speeds.Count || n != hesitations.Count)
            Log.Warning($"MotionRecorder on '{GameObject.Name}': motion histories of unequal length; cut to {n}.");
        moveHist = new(n);
        directionHist = new(n);
        speedHist = new(n);
        hesitateHist = new(n);
        for (int i = 0; i < n; i++)
        {
            moveHist.Enqueue(moves[i]);
            directionHist.Enqueue(directions[i]);
            speedHist.Enqueue(speeds[i]);
            hesitateHist.Add(hesitations[i]);
        }
    }

    private bool MemoryFrozen() => (_clock is { IsAlive: true } ? _clock : _clock = MemoryTimeManager.Instance) is { isPaused: true };

    private CharacterBehavior? LivePlayer() => Hero(ref _player);

    // The hero of the moment: a level restart replaces the one taken at the start.
    internal static CharacterBehavior? Hero(ref CharacterBehavior? taken) => taken is { IsAlive: true } ? taken : taken = Hero();

    internal static CharacterBehavior? Hero() => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;
}
