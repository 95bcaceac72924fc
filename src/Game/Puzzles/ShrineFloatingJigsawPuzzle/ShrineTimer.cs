using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Puzzles;

/// <summary>
/// A shrine's dial: one sprite renderer stepping through a strip of frames (frame 0 full). It counts a time down from
/// full to empty or up from empty to full, plays part of the strip, and shows its idle, activated and empty faces.
/// </summary>
public class ShrineTimer : Behaviour
{
    public List<Sprite> timerSpritesList = [];
    public Sprite? timerIdleSprite;
    public Sprite? timerActivatedSprite;
    public Sprite? emptySprite;
    public int spriteIndex;
    public SpriteRenderer? timerRenderer;
    public Routine? timerRoutine;

    private PositiveDurations? _durations;

    private PositiveDurations Durations => _durations ??= new PositiveDurations($"Shrine dial '{GameObject.Name}'");

    protected override void Start()
    {
        timerRenderer = GetComponent<SpriteRenderer>();
        Show(timerIdleSprite);
        spriteIndex = 0;
    }

    [SceneCallable]
    public void Activated() => Show(timerActivatedSprite);

    [SceneCallable]
    public void Deactivated() => Show(timerIdleSprite);

    [SceneCallable]
    public void Disappear() => Show(emptySprite);

    /// <summary>Frames 0 to the last, <paramref name="totalTime"/> over them all, then the empty face.</summary>
    [SceneCallable]
    public void StartFullToEmptyCountDown(float totalTime)
    {
        StopCount();
        timerRoutine = StartCoroutine(Count(totalTime, false));
    }

    /// <summary>Frames the last to 0, then the activated face.</summary>
    [SceneCallable]
    public void StartEmptyToFullCountDown(float totalTime)
    {
        StopCount();
        timerRoutine = StartCoroutine(Count(totalTime, true));
    }

    private IEnumerator Count(float totalTime, bool up)
    {
        int n = timerSpritesList.Count;
        float step = n == 0 ? 0f : Durations.Of(totalTime, "totalTime") / n;
        for (int i = 0; i < n; i++)
        {
            Show(timerSpritesList[up ? n - 1 - i : i]);
            if (step > 0f) yield return new WaitForSeconds(step);
        }
        Show(up ? timerActivatedSprite : emptySprite);
    }

    /// <summary>
    /// Plays the frames from the share <paramref name="from"/> of the strip up to the share <paramref name="to"/>, over
    /// <paramref name="stepTime"/>. The first frame is kept within the strip and the end at its length. Code only: a
    /// scene call carries one argument.
    /// </summary>
    public void Progress(float from, float to, float stepTime)
    {
        int n = timerSpritesList.Count;
        int a = Math.Clamp((int)Math.Round(n * from, MidpointRounding.ToEven), 0, Math.Max(0, n - 1));
        int b = Math.Min((int)Math.Round(n * to, MidpointRounding.ToEven), n);
        if (timerRoutine is not null)
        {
            StopCount();
            ShowFrame(a);
        }
        spriteIndex = a;
        timerRoutine = StartCoroutine(Play(a, b, stepTime));
    }

    private IEnumerator Play(int a, int b, float stepTime)
    {
        if (b <= a) yield break;
        float each = Durations.Of(stepTime, "stepTime") / (b - a);
        for (int i = a; i < b; i++)
        {
            ShowFrame(i);
            if (each > 0f) yield return new WaitForSeconds(each);
        }
    }

    /// <summary>The count stops on the frame its progress began at.</summary>
    [SceneCallable]
    public void StopProgress()
    {
        StopCount();
        ShowFrame(spriteIndex);
    }

    [SceneCallable]
    public void Reset()
    {
        StopCount();
        Show(timerIdleSprite);
        spriteIndex = 0;
    }

    [SceneCallable]
    public void Victory()
    {
        StopCount();
        Show(emptySprite);
    }

    // The handle stays set once a count has started: it marks that one ever ran.
    private void StopCount() => StopCoroutine(timerRoutine);

    private void ShowFrame(int i)
    {
        if (i >= 0 && i < timerSpritesList.Count) Show(timerSpritesList[i]);
    }

    private void Show(Sprite? sprite)
    {
        var r = timerRenderer is not null && timerRenderer ? timerRenderer : GetComponent<SpriteRenderer>();
        if (r is not null && sprite is not null) r.Sprite = sprite;
    }
}
