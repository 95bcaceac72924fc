using Engine.Timing;
using Engine.Core;
using Game.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The hero's skills: the base game's pipa, fire and axe, and the chapter's talisman and lock skills, with their
/// availability flags, cool-downs and HUD buttons. Owned skills live in the save record.
/// </summary>
public partial class SkillManager : Behaviour
{
    [SerializeField] private SkillState _skillStatus = SkillState.Normal;

    /// <summary>Raised when the pipa starts.</summary>
    public TanPiPa? tanPiPa;

    /// <summary>Read by the enemies that look for the hero; nothing here changes it.</summary>
    public bool playerVisible = true;

    /// <summary>Set by a conversation handler; nothing here reads it.</summary>
    public bool CanInvis;

    /// <summary>Not used by the manager's operations.</summary>
    public GameObject? InvisPrefab;

    /// <summary>The pipa may fire now (false during its burst and cool-down).</summary>
    public bool CanPipa;

    /// <summary>The lock skill may fire (a lock target is in reach).</summary>
    public bool canLock;

    /// <summary>The talisman skill may fire (an element target is in reach).</summary>
    public bool canFu;

    /// <summary>Horizontal reach of the pipa, world units.</summary>
    public float pipaRadius = 1.5f;

    /// <summary>Vertical reach of the pipa, world units.</summary>
    public float pipa_y_dist = 0.5f;

    /// <summary>The visual burst.</summary>
    public GameObject? PipaPrefab;

    /// <summary>The one save record; the save manager's when scene data leaves it unset.</summary>
    [NonSerializedData] public global::GameData? GameData;

    /// <summary>Seconds of the pipa burst.</summary>
    public float pipaDuration = 1.5f;

    /// <summary>Seconds of the pipa cool-down.</summary>
    public float cooldownTime = 2f;

    /// <summary>The running pipa routine.</summary>
    public Routine? pipaCoroutine;

    /// <summary>The running lock cool-down.</summary>
    public Routine? lockCoroutine;

    /// <summary>Seconds of the lock cool-down.</summary>
    public float lockCDTime = 2f;

    /// <summary>Raised by the talisman skill.</summary>
    public FuSkillFunction? fuSkill;

    /// <summary>Raised by the lock skill.</summary>
    public LockSkillFunction? lockSkill;

    /// <summary>Localisation key of the hint shown while the pipa cools down.</summary>
    public string pipaCDHint = "Pipaiscoolingdown";

    /// <summary>The scene's skill manager: the cached one, else the first found in the scene.</summary>
    public static SkillManager? Instance => Slot.Get();

    private static readonly SingleInstance<SkillManager> Slot = new(InstancePolicy.RememberedOrFound);

    /// <summary>The skill in progress; setting Pipa first raises <see cref="tanPiPa"/>, values outside the enum are ignored.</summary>
    public SkillState skillStatus
    {
        get => _skillStatus;
        set
        {
            if (value == SkillState.Pipa) tanPiPa?.Invoke();
            else if (value is not (SkillState.Normal or SkillState.Fire or SkillState.Axe)) return;
            _skillStatus = value;
        }
    }

    private global::GameData? Record => GameData ??= SaveManager.Instance?.m_data;

    protected override void Awake() => Slot.Claim(this);

    /// <summary>Clears every saved skill flag, base and chapter; no button changes.</summary>
    public void ResetSkillData()
    {
        if (Record is { } data) ResetSkillData(data);
    }

    /// <summary>Clears every skill flag of both chapters in <paramref name="data"/> (the title has no skill manager of its own).</summary>
    public static void ResetSkillData(global::GameData data)
    {
        data.m_skill.ResetData();
        data.liu_skill.ResetData();
    }

    /// <summary>Shows the skill buttons and sets availability from the save record: the chapter's buttons in a "DLC" scene, the base game's elsewhere.</summary>
    public void UpdateSkillBtn()
    {
        var gui = GUIManager.Instance;
        if (Record is not { } data || gui is null) return;
        if (GameObject.Scene.Name.Contains("DLC", StringComparison.Ordinal))
        {
            gui.SetToolPipa(false, false);
            gui.SetToolFire(false, false);
            gui.SetToolAxe(false, false);
            gui.SetDLCFuSkill(data.liu_skill.dlc_fu, false);
            gui.SetDLCLockSkill(data.liu_skill.dlc_lock, false);
            CanPipa = canLock = canFu = false;
            return;
        }
        gui.SetToolAxe(data.m_skill.m_axe, false);
        gui.SetToolFire(data.m_skill.m_fire, false);
        gui.SetToolPipa(data.m_skill.m_pipa, false);
        gui.SetDLCFuSkill(false, false);
        gui.SetDLCLockSkill(false, false);
        canLock = canFu = false;
        CanPipa = data.m_skill.m_pipa;
    }

    /// <summary>Makes the pipa usable, records it as owned and shows its button (with the first-time animation when <paramref name="first"/>).</summary>
    [SceneCallable]
    public void EnablePipa(bool first)
    {
        CanPipa = true;
        if (Record is { } data) data.m_skill.m_pipa = true;
        GUIManager.Instance?.SetToolPipa(true, first);
    }

    /// <summary>Raises <see cref="fuSkill"/> when the talisman is usable; no cool-down.</summary>
    [SceneCallable]
    public void FuSkill()
    {
        if (canFu) fuSkill?.Invoke();
    }
}
