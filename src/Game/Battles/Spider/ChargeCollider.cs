using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The charge's hit zone, a child of the spider, on only while the charge runs. Every unpaused frame with the hero
/// within <see cref="distance"/> it holds the game in slow motion, and the pipa used there repels the boss. It kills
/// the hero it touches while the boss may kill; switched off, time runs at 1 again (behind the pause screen, the
/// value the resume gives back).
/// </summary>
public class ChargeCollider : Behaviour
{
    public float hintTime = 3f;
    public string pipaHint = "琵琶辟邪";
    public float distance;
    public float targetSloMo;
    public bool canEnterSloMo;
    public EventList sloMoEffect = new();
    public EventList exitEffect = new();
    public EventList HintWhenCharge = new();

    private Spider? _spider;

    private Spider? Boss => _spider ??= Transform.Parent?.GetComponent<Spider>();

    private static GameManager? Gm => GameManager.HasInstance ? GameManager.Instance : null;

    protected override void OnEnable() => HintWhenCharge.Invoke();

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        exitEffect.Invoke();
        ExitTimeScale();
    }

    protected override void Update()
    {
        if (Gm is { Paused: true }) return;
        if (!IsClose()) return;
        EnterSloMo();
        if (SkillManager.Instance is { skillStatus: SkillManager.SkillState.Pipa })
        {
            TakeDamage("repel");
            GameObject.SetActive(false);
        }
    }

    /// <summary>Whether the hero stands within <see cref="distance"/> of the collider along x.</summary>
    [SceneCallable]
    public bool IsClose()
        => Gm?.Player is { } hero && hero && MathF.Abs(hero.Transform.Position.X - Transform.Position.X) <= distance;

    /// <summary>Slow motion at <see cref="targetSloMo"/>, with its effect.</summary>
    [SceneCallable]
    public void EnterSloMo()
    {
        Spider.WriteTimeScale(targetSloMo);
        sloMoEffect.Invoke();
    }

    [SceneCallable]
    public void ExitTimeScale() => Spider.WriteTimeScale(1f);

    protected override void OnTriggerEnter2D(Collider2D other) => TakeDamage(other.GameObject.Tag);

    /// <summary>What the charge met, by tag: the pipa's repel stuns the boss; the hero dies while the boss may kill.</summary>
    public void TakeDamage(string tag)
    {
        if (Boss is not { } boss) return;
        switch (tag)
        {
            case "repel":
                boss.TakeDamage("wave");
                GameObject.SetActive(false);
                break;
            case "Player" when boss.canKillPlayer:
                SoundManager.Instance?.Get("DoZir_BossFight_die_spurt_thorn").Post(GameObject);
                Gm?.Player?.Kill();
                boss.KilledPlayer();
                boss.StopAllCoroutines();
                boss.status = Spider.SpiderAction.Pausing;
                GameObject.SetActive(false);
                break;
        }
    }
}
