using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;

/// <summary>
/// Flashes an enemy's sprite when it is hit: after a real-time delay it swaps between the hit colour and its own
/// colour every few frames for a number of frames, then shows its own colour again.
/// </summary>
public class EnemyHitEffect : Behaviour
{
    public SpriteRenderer? gameRenderer;
    public Color originalColor = Color.White;
    public Color hitColor = new(1f, 0.3f, 0.3f, 1f);
    public int frames = 12;

    /// <summary>Frames each colour holds; below 1 counts as 1.</summary>
    public int colorSwapInterval = 2;

    public bool isChanged;

    private Routine? _flash;

    protected override void Start()
    {
        gameRenderer = GetComponent<SpriteRenderer>();
        if (gameRenderer is not null) originalColor = gameRenderer.Color;
    }

    [SceneCallable]
    public void BeingHit(float delay)
    {
        isChanged = false;
        StopCoroutine(_flash);
        _flash = StartCoroutine(Flash(delay));
    }

    private IEnumerator Flash(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        int interval = Math.Max(1, colorSwapInterval);
        for (int i = 0; i < frames; i++)
        {
            if (gameRenderer is not null && gameRenderer) gameRenderer.Color = isChanged ? originalColor : hitColor;
            if (i % interval == 0) isChanged = !isChanged;
            yield return null;
        }
        if (gameRenderer is not null && gameRenderer) gameRenderer.Color = originalColor;
        _flash = null;
    }
}
