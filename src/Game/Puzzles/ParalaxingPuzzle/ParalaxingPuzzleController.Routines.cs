/*
 * Times what follows a lantern action, in coroutines that run side by side on the controller.
 * Detect starts PerformPeriod for the freeze; when a zone is lined, InLine stops that one and
 * starts a longer PerformPeriod together with Lined and LanternStar, and Lined in turn starts
 * LinerMoving. None of them waits for another to finish: they keep step only through the shared
 * duration fields, so a change to one wait has to be matched in the others and in InLine's sum.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace ParalaxingPuzzle;

public partial class ParalaxingPuzzleController
{
    private const float FadeSeconds = 1f;

    /// <summary>The hero frozen for <paramref name="t"/> seconds; then the win test, play again, and the first time the tutorial's end.</summary>
    public IEnumerator PerformPeriod(float t)
    {
        GameManager.Instance.GameState = GameManager.GameStateEnum.InFreezePlayer;
        yield return new WaitForSeconds(t);
        // Detect leaves the status at Lining, which ignores further presses; CheckWin moves it on
        // to Detecting or Victory.
        CheckWin();
        GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        if (tutorial)
        {
            tutorialEvent.Invoke();
            tutorial = false;
        }
    }

    /// <summary>Zone <paramref name="i"/> lined: the line drawn, the stars, then its tower and scarf fade and its screen light comes on.</summary>
    public IEnumerator Lined(int i)
    {
        yield return new WaitForSeconds(lineWaitTime);
        StartCoroutine(LinerMoving(i));
        // Allows for LinerMoving's own waits: with the default times it allots 3 s, and the liner
        // needs about 2.5 s.
        yield return new WaitForSeconds(2 * lineAppearTime + 4 * starMarkerTime);
        yield return new WaitForSeconds(starTime);
        var fading = new List<SpriteRenderer>();
        foreach (var thing in new[] { At(towers, i), At(scarfs, i) })
            if (thing is not null) fading.AddRange(thing.GetComponentsInChildren<SpriteRenderer>());
        var from = fading.Select(r => r.Color.A).ToArray();
        for (float t = 0f; t < FadeSeconds; t += GameTime.DeltaTime)
        {
            // Scales each sprite's starting alpha, so one at 0.8 is at 0.6 after a quarter second
            // and never brightens first.
            for (int k = 0; k < fading.Count; k++) fading[k].Color = fading[k].Color.WithAlpha(from[k] * (1f - t / FadeSeconds));
            yield return null;
        }
        // The loop ends before a step at full time, so the last trace of alpha is removed here.
        foreach (var r in fading) r.Color = r.Color.WithAlpha(0f);
        At(UILights, i)?.GetComponent<Engine.Animation.Animator>()?.Play("UILightUp");
    }

    /// <summary>The liner runs from the zone's first marker to its second and on to its third, each answering as it is reached.</summary>
    public IEnumerator LinerMoving(int i)
    {
        var m0 = Marker(3 * i);
        var m1 = Marker(3 * i + 1);
        var m2 = Marker(3 * i + 2);
        // Without all three markers no line is drawn, but Lined still runs its waits and fade.
        if (m0 is null || m1 is null || m2 is null || liner is null || !liner) yield break;
        var particles = liner.GetComponent<ParticleSystem>();
        m0.Respond();
        yield return new WaitForSeconds(starMarkerTime);
        particles?.Play();
        liner.Transform.Position = m0.MarkPosition();
        foreach (var (from, to) in new[] { (m0, m1), (m1, m2) })
        {
            float appear = Durations.Of(lineAppearTime, nameof(lineAppearTime));
            if (appear <= 0f) liner.Transform.Position = to.MarkPosition();
            else
                for (float t = 0f; t <= appear; t += GameTime.DeltaTime)
                {
                    // Both ends are read again each frame because MarkPosition depends on the
                    // cameras; at 0.5 s a 0.02 s frame covers 4% of the leg.
                    liner.Transform.Position += GameTime.DeltaTime * (to.MarkPosition() - from.MarkPosition()) / appear;
                    yield return null;
                }
            to.Respond();
            yield return new WaitForSeconds(starMarkerTime);
        }
        particles?.Stop();
    }

    /// <summary>After <paramref name="wait"/> seconds, <paramref name="template"/> beside the hero, carried with him.</summary>
    public IEnumerator LanternStar(float wait, GameObject? template)
    {
        if (wait > 0f) yield return new WaitForSeconds(wait);
        Spawn(template);
    }

    private void Spawn(GameObject? template)
    {
        if (template is null || !template || GameManager.Instance.Player is not { } player || !player) return;
        var p = player.Transform;
        // The offset follows the scale's sign, so a hero mirrored in X gets the effect on his
        // other side.
        var at = p.Position + starToPlayerOffset * p.LocalScale;
        var made = Instantiate(template, at, Quaternion.Identity);
        made.Transform.SetParent(p, true);
    }

    private ParalaxingMarker? Marker(int k)
    {
        if (k < markers.Count && markers[k] is { } m && m) return m;
        Engine.Diagnostics.Log.Warning($"Lanterns '{puzzleID}' have no marker {k}.");
        return null;
    }

    /// <summary>
    /// A short list or an empty slot gives null, which lets Lined skip that object.
    /// </summary>
    private static GameObject? At(List<GameObject> list, int i) => i < list.Count && list[i] is { } o && o ? o : null;
}
