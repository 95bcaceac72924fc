using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>A volume slider: shows and stores the volume under <see cref="Key"/> and sets the audio parameter of that name. Inert on phones.</summary>
public class MusicSlider : Behaviour
{
    public Slider? slider;

    /// <summary>The preference key, also the audio parameter's name.</summary>
    public string Key = "Master_Vol";

    /// <summary>The stored volume (100 stored first when absent).</summary>
    public float Volume
    {
        get
        {
            if (!PlayerPrefs.HasKey(Key)) PlayerPrefs.SetFloat(Key, 100f);
            return PlayerPrefs.GetFloat(Key, 100f);
        }
        set => PlayerPrefs.SetFloat(Key, value);
    }

    private static bool OnPhone => EngineHost.Current.App.IsMobile;

    protected override void Awake()
    {
        if (OnPhone || slider is null) return;
        slider.SetValueWithoutNotify(Volume);
        // The slider's change event is not scene data here, so the slider is listened to directly.
        slider.OnValueChanged.AddListener(OnValueChanged);
    }

    /// <summary>The slider's change: the new volume.</summary>
    [SceneCallable]
    public void OnValueChanged(float newValue) => ChangeVolume(newValue);

    /// <summary>Stores the volume and applies it to the audio parameter.</summary>
    public void ChangeVolume(float targetVol)
    {
        if (OnPhone) return;
        Volume = targetVol;
        AudioSystem.Current.SetParameter(Key, targetVol);
    }
}
