using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class SkillManager
{
    private const float PipaCentreRise = 0.8f;

    /// <summary>
    /// The pipa, as if its button were pressed: only when owned, not disabled by the level and in plain play or a
    /// frozen player; ready, it starts the burst and cool-down, otherwise it shows the cooling-down hint.
    /// </summary>
    [SceneCallable]
    public void pipa()
    {
        if (Record is not { } data || !data.m_skill.m_pipa) return;
        if (LevelManager.Instance is { DisablePipa: true }) return;
        var state = GameManager.Instance.GameState;
        if (state is not (GameManager.GameStateEnum.InGamePlay or GameManager.GameStateEnum.InFreezePlayer)) return;
        if (!CanPipa)
        {
            GUIManager.Instance?.SetHint(DialogueSystem.Current.GetText(pipaCDHint));
            return;
        }
        pipaCoroutine = StartCoroutine(PipaRoutine());
    }

    /// <summary>Stops a running pipa routine and makes the pipa ready again.</summary>
    public void ResetPipaCoolDown()
    {
        KillPipaCoroutine();
        CanPipa = true;
    }

    /// <summary>Stops the pipa routine, if one runs.</summary>
    [SceneCallable]
    public void KillPipaCoroutine()
    {
        if (pipaCoroutine is null) return;
        StopCoroutine(pipaCoroutine);
        pipaCoroutine = null;
    }

    /// <summary>When usable, not cooling down and the hero alive: raises <see cref="lockSkill"/>, plays "Lock_Start" on the hero and starts the cool-down; returns whether it fired.</summary>
    public bool LockSkill()
    {
        var player = GameManager.Instance.Player;
        if (!canLock || lockCoroutine is not null || player is null || player.BehaviorState.IsDead) return false;
        lockSkill?.Invoke();
        player.GetComponentInChildren<Animator>()?.Play("Lock_Start");
        lockCoroutine = StartCoroutine(LockCoolDown());
        return true;
    }

    private IEnumerator PipaRoutine()
    {
        var gm = GameManager.Instance;
        var remembered = gm.GameState;
        // Started while another component holds the player frozen, the pipa leaves the state to that owner.
        bool ownsState = remembered != GameManager.GameStateEnum.InFreezePlayer;
        tanPiPa?.Invoke();
        _skillStatus = SkillState.Pipa;
        if (ownsState) gm.GameState = GameManager.GameStateEnum.InTransit;
        CanPipa = false;
        if (ItemManager.Instance is { } bag)
        {
            bag.activeItem = null;
            bag.aItem = -1;
            bag.activeSlotIndex = -1;
        }
        SoundManager.Instance?.Get("DoZir_skill_pipa").Post(GameObject);
        if (gm.Player is { IsAlive: true } player) Burst(player.Transform.Position);
        yield return new WaitForSeconds(pipaDuration);
        if (ownsState && gm.GameState == GameManager.GameStateEnum.InTransit) gm.GameState = remembered;
        _skillStatus = SkillState.Normal;
        GUIManager.Instance?.PipaCD(cooldownTime);
        yield return new WaitForSeconds(cooldownTime);
        CanPipa = true;
        pipaCoroutine = null;
    }

    private void Burst(System.Numerics.Vector3 hero)
    {
        var c = new System.Numerics.Vector2(hero.X, hero.Y + PipaCentreRise);
        if (PipaPrefab is { IsAlive: true }) Instantiate(PipaPrefab, new System.Numerics.Vector3(c.X, c.Y, 0f), System.Numerics.Quaternion.Identity);
        foreach (var fire in GameObject.FindGameObjectsWithTag("ghost_fire"))
        {
            var animator = fire.GetComponent<Animator>();
            if (animator is null) continue;
            var p = fire.Transform.Position;
            if (MathF.Abs(p.X - c.X) >= pipaRadius || MathF.Abs(p.Y - c.Y) >= pipa_y_dist) continue;
            animator.SetBool("has_destroy", true);
            animator.SetTrigger("destroy");
            SoundManager.Instance?.Get("NPC_guihuo_hitted").Post(GameObject);
        }
    }

    private IEnumerator LockCoolDown()
    {
        var gui = GUIManager.Instance;
        gui?.ResetLockSkillAnimatorSpeed();
        gui?.LockSkillCD(lockCDTime);
        yield return new WaitForSeconds(lockCDTime);
        GUIManager.Instance?.ResetLockSkillAnimatorSpeed();
        lockCoroutine = null;
    }
}
