using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

public partial class Spider
{
    private const float MeleeKillDelay = 2f;

    /// <summary>The bite: the hero vanishes in it and dies two seconds later. Only when the boss may kill and bite, in the fight.</summary>
    [SceneCallable]
    public void Melee()
    {
        if (!canKillPlayer || !canMelee || OutOfTheFight) return;
        StopAllCoroutines();
        KilledPlayer();
        status = SpiderAction.Melee;
        StartCoroutine(MeleeCo());
    }

    private IEnumerator MeleeCo()
    {
        if (OutOfTheFight) yield break;
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InTransit;
        if (Hero?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = new Color(1f, 1f, 1f, 0f);
        Play("skill03");
        yield return new WaitForSeconds(MeleeKillDelay);
        Hero?.Kill();
        StopAllCoroutines();
        status = SpiderAction.Pausing;
    }

    /// <summary>Freezes the boss <see cref="freezeDelay"/> seconds from now (the fight is won).</summary>
    [SceneCallable]
    public void FreezePhase() => StartCoroutine(FreezePhaseCo());

    private IEnumerator FreezePhaseCo()
    {
        yield return new WaitForSeconds(freezeDelay);
        Freeze();
    }

    [SceneCallable]
    public void Freeze()
    {
        status = SpiderAction.Frozen;
        Velocity = Vector2.Zero;
    }

    [SceneCallable]
    public void Pause()
    {
        StopAllCoroutines();
        status = SpiderAction.Pausing;
    }

    /// <summary>The boss may no longer kill, spike, charge or bite.</summary>
    [SceneCallable]
    public void SetEndState() => SetFlags(false);

    /// <summary>The cut-scene at the well: the boss grabs the hero.</summary>
    [SceneCallable]
    public void CatchDoZir() => PauseAndPlay("井前抓七云");

    /// <summary>The cut-scene at the well: the boss throws the hero down.</summary>
    [SceneCallable]
    public void DiuDoZir() => PauseAndPlay("井前杀七云");

    private void PauseAndPlay(string state)
    {
        StopAllCoroutines();
        status = SpiderAction.Pausing;
        Play(state);
    }

    /// <summary>A cut-scene's charge that never comes: the preparation only, the boss paused.</summary>
    [SceneCallable]
    public void PrepareToFakeCharge()
    {
        Play("skill02_prepare");
        status = SpiderAction.Pausing;
    }

    private IEnumerator FinalFakeCharge()
    {
        Play("skill02_prepare");
        yield return new WaitForSeconds(chargeDelay);
        Velocity = new Vector2(chargeSpeed, 0f);
        Play("skill02");
    }

    /// <summary>Opens the slow-motion window at once (a staged charge).</summary>
    [SceneCallable]
    public void EnterSloMo()
    {
        chargeCollider?.SetActive(true);
        Charge?.EnterSloMo();
    }

    /// <summary>Shakes the boss after <paramref name="delay"/> seconds: every frame a step of <paramref name="amount"/> one way or the other.</summary>
    public void StartShake(int flickerInterval, float delay, Vector3 amount) => shake = StartCoroutine(ShakeCo(flickerInterval, delay, amount));

    /// <summary>The shake with the scene's arguments (scene calls carry one value at most): <see cref="shakeFlickerInterval"/>,
    /// <see cref="shakeDelay"/>, <see cref="shakeAmount"/>.</summary>
    [SceneCallable]
    public void StartShake() => StartShake(shakeFlickerInterval, shakeDelay, shakeAmount);

    private IEnumerator ShakeCo(int flickerInterval, float delay, Vector3 amount)
    {
        yield return new WaitForSeconds(delay);
        if (shakeFrames == 0) shakeFrames = int.MaxValue;
        for (int i = 0; i < shakeFrames; i++)
        {
            yield return null;
            Transform.Position += isChanged ? amount : -amount;
            // An interval of 0 turns only on the first frame, never dividing by it.
            if (flickerInterval == 0 ? i == 0 : i % flickerInterval == 0) isChanged = !isChanged;
        }
    }

    [SceneCallable]
    public void StopShake() => StopCoroutine(shake);

    /// <summary>A ground spike caught the hero: the boss stops and may do nothing more.</summary>
    public void KilledBySpike()
    {
        KilledPlayer();
        StopAllCoroutines();
        status = SpiderAction.Pausing;
        SetFlags(false);
    }
}
