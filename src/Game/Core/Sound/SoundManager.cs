using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The one service through which game code turns a sound name into an event, sets the global sound states,
/// applies the stored volumes and plays the pick-up sound. The first manager to wake is kept for the whole
/// game (its object survives scene loads); a later copy destroys its own object.
/// </summary>
public partial class SoundManager : Behaviour
{
    private static readonly SingleInstance<SoundManager> Slot = new(InstancePolicy.FirstWinsAndPersists);
    private static readonly HostLocal<bool> InitializedSlot = new();
    private static readonly HostLocal<uint> NeiXinGanZhiSlot = new();

    /// <summary>The sound vocabulary (a data asset named in scene data).</summary>
    public SoundDatabase? soundDatabase;

    /// <summary>Each key names a stored volume (0–100) and the global audio parameter it is applied to.</summary>
    public string[] SoundKeys = ["Master_Vol", "Music_Vol", "SFX_Vol", "AMB_Vol"];

    /// <summary>The last suona volume given to the parameter "layer", already scaled to 0–100.</summary>
    public float SuonaVolume = 1f;

    /// <summary>The last cry volume given to the parameter "Cry_Vol", already scaled to 0–100.</summary>
    public float CryVolume = 1f;

    /// <summary>The live manager, or null.</summary>
    public static SoundManager? Instance => Slot.Live;

    /// <summary>True once the first manager has run its one-time start (default states, volumes); never cleared.</summary>
    public static bool IsInitialized => InitializedSlot.Value;

    /// <summary>The first sound manager has run its start sequence (the start-up gate waits for it).</summary>
    public static bool initialized => InitializedSlot.Value;

    /// <summary>The audio id of the ambience state "A21_NeiXinGanZhi" (the mind-perception ambience), set at the first start.</summary>
    public static uint NeiXinGanZhi => NeiXinGanZhiSlot.Value;

    protected override void Awake() => Slot.Claim(this);

    protected override void Start()
    {
        if (soundDatabase is null) Log.Warning($"Sound manager '{Name}' has no sound database; every sound name stays silent.");
        if (InitializedSlot.Value) return;
        InitializedSlot.Value = true;
        Get("Default_State").Post(GameObject);
        Get("Default_State_DLC").Post(GameObject);
        SetCaveState(CaveState.outcave);
        SetRoomState(RoomState.outdoor);
        SetMindState(MindState.off);
        var audio = AudioSystem.Current;
        NeiXinGanZhiSlot.Value = audio.GetId(nameof(AmbState.A21_NeiXinGanZhi));
        if (SoundKeys is null) return;
        foreach (var key in SoundKeys)
            if (!string.IsNullOrEmpty(key)) audio.SetParameter(key, Volume(key));
    }

    /// <summary>
    /// The volume (0–100) stored under <paramref name="key"/>; 100 on phones, where the store is not touched.
    /// Elsewhere a missing key is first stored as 100; an empty key gives 100.
    /// </summary>
    public static float Volume(string key)
    {
        if (EngineHost.Current.App.IsMobile || string.IsNullOrEmpty(key)) return 100f;
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetFloat(key, 100f);
        return PlayerPrefs.GetFloat(key, 100f);
    }

    /// <summary>The event of a sound name; never null. An empty or unknown name is a silent event (no pattern sent).</summary>
    public AudioEvent Get(string eventName)
    {
        if (string.IsNullOrEmpty(eventName) || soundDatabase is null) return new AudioEvent();
        return soundDatabase.Get(eventName);
    }

    /// <summary>Sends the haptic pattern of that name; an empty name is ignored.</summary>
    public void Vibrate(string name)
    {
        if (!string.IsNullOrEmpty(name)) soundDatabase?.Vibrate(name);
    }

    /// <summary>Plays the item pick-up sound on this object: the perception sound in a memory level, the plain one elsewhere.</summary>
    public void PlayPickUpSfx()
    {
        var sound = LevelManager.Instance is { inMemory: true } ? "UI_Perceive_Stimulate_perception_get" : "General_motion_item_get";
        Get(sound).Post(GameObject);
    }

    /// <summary>Sets the parameter "layer" to <paramref name="v"/> × 100, rounded to a whole number (halves to even).</summary>
    public void SetSuonaVolume(float v)
    {
        SuonaVolume = Scaled(v);
        AudioSystem.Current.SetParameter("layer", SuonaVolume);
    }

    /// <summary>Sets the parameter "Cry_Vol" to <paramref name="v"/> × 100, rounded to a whole number (halves to even).</summary>
    public void SetCryVolume(float v)
    {
        CryVolume = Scaled(v);
        AudioSystem.Current.SetParameter("Cry_Vol", CryVolume);
    }

    private static float Scaled(float v) => MathF.Round(v * 100f, MidpointRounding.ToEven);
}
