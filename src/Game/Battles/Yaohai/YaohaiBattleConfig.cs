using AnimationQueueSpace;
using Engine.Content;
using Engine.Core;

namespace DLCBossBattle;

/// <summary>
/// The tuning of the Yaohai fight, a data asset shared by the director and every root-spike template: timings,
/// spacings, the attack-step lists, the templates and the sounds. Nothing changes it at run time.
/// </summary>
public sealed class YaohaiBattleConfig : IAsset
{
    /// <summary>The resource path it was loaded from.</summary>
    public string AssetPath { get; set; } = "";

    /// <summary>Seconds the tracker follows the hero; its animator plays at the reciprocal.</summary>
    public float warningToJumpOffTime = 1f;

    /// <summary>Seconds between the spikes (or pairs) of a ground row, mid-point pairs and barrier pairs.</summary>
    public float groundSpikeInterval = 0.3f;
    public float groundSpikeStartSpace = 0.5f;
    public float groundSpikeSpace = 1f;

    /// <summary>Spikes per ground row; pairs per mid-point row and per barrier row.</summary>
    public int spikeCount = 2;
    public string chargerIdleAnimationName = "charger";
    public string chargingAnimationName = "charging";

    /// <summary>Runs of the repeatable attacks per first-wave cycle.</summary>
    public int firstWaveRepeatCount = 3;

    /// <summary>Kept with the tuning; the fight does not play it.</summary>
    public List<AnimationQueuer> firstActions = [];
    public List<AnimationQueuer> repeatableFirstWaveAttacks = [];
    public List<AnimationQueuer> FirstWaveRest = [];
    public List<AnimationQueuer> FirstWaveEnd = [];
    public float midSpikeBarrierStartSpace = 0.5f;

    /// <summary>Lock strikes that end the second wave.</summary>
    public int bossHitPoint = 3;

    /// <summary>Horizontal force of the roar's sound wave.</summary>
    public float pushPlayerForce = 0.5f;
    public float betweenTopDownSpikeSapce = 0.5f;
    public float topDownSpikeInterval = 0.1f;
    public int topDownSpikeCoverScreenCount = 24;
    public float topDownSpikeWarningTime = 3f;
    public float topDownSpikeStingTime = 3f;
    public float topDownSpikeWaitTime = 4f;
    public float topDownSpikeGoBackTime = 0.5f;

    /// <summary>Kept with the tuning; the fight does not play it.</summary>
    public string spikeStopAnimationName = "hit_lock";
    public string lockHitAnimationName = "hit_lock";
    public string topDownSpikeSound = "Spike";
    public string warningGroundSound = "Root_warn_x2";
    public string hitGroundSound = "Root_attack_x2";

    /// <summary>Sound of the mid barriers retracting.</summary>
    public string 树根缩音效 = "Channel_root";
    public List<AnimationQueuer> secondWaveLeftAttacks = [];
    public List<AnimationQueuer> secondWaveRightAttacks = [];
    public List<AnimationQueuer> secondWaveEnd = [];
    public GameObject? trackerPrefab;
    public GameObject? groundBreakPrefab;
    public GameObject? spikePrefab;
    public GameObject? spikeBarrierPrefab;
    public GameObject? faceLeftBarrierPrefab;
    public GameObject? faceRightBarrierPrefab;

    /// <summary>The roar's sound wave, carrying a wind zone.</summary>
    public GameObject? soundWavePrefab;

    /// <summary>Top-down spike variants; one is picked at random per spike.</summary>
    public List<GameObject> topDownSpikePrefabs = [];
    public float cutsceneBetweenTopDownSpikeSapce = 0.5f;
    public int cutsceneSpikeCoverScreenCount = 19;
    public float cutsceneSpikeInterval = 0.1f;

    /// <summary>
    /// An animator speed that plays a clip over <paramref name="seconds"/>: the reciprocal, or 1 for a time that is
    /// not positive (a zero or negative tuning value would stop or reverse the clip).
    /// </summary>
    public static float Rate(float seconds) => seconds > 0f ? 1f / seconds : 1f;

    /// <summary>The wait that goes with <see cref="Rate"/>: the reciprocal, or none for a time that is not positive.</summary>
    public static float Reciprocal(float seconds) => seconds > 0f ? 1f / seconds : 0f;
}
