using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace GameUI;

/// <summary>The older resolution dropdown and window-mode row.</summary>
public class UIOptionsResolution : Behaviour
{
    public Dropdown? resolutionsDropDown;
    public MultiToggle? windowModeMultiToggle;
    public Dictionary<int, Resolution> indexResolutionDictionary = [];
    public readonly ResolutionEqualityComparer resolutionEqualityComparer = new();
    public int windowMode, fullScreenMode = 1;

    protected override void Awake()
    {
        resolutionsDropDown?.OnValueChanged.AddListener(resolutionSelect);
        windowModeMultiToggle?.OnIndexChange.AddListener(windowModeSelect);
    }

    protected override void OnEnable()
    {
        initializeResolutionDictionaryInAwake();
        resolutionsDropDown?.SetValueWithoutNotify(getCurrentIndexFromDictionary());
        windowModeMultiToggle?.SetToggleOn(Screen.FullScreen ? fullScreenMode : windowMode);
    }

    /// <summary>One dropdown entry per offered resolution, each position mapped to its resolution.</summary>
    public void initializeResolutionDictionaryInAwake()
    {
        indexResolutionDictionary.Clear();
        var list = ResolutionCarousel.ResolutionList;
        var labels = new List<string>(list.Count);
        for (int p = 0; p < list.Count; p++)
        {
            labels.Add(ResolutionCarousel.Label(list[p]));
            indexResolutionDictionary[p] = list[p];
        }
        if (resolutionsDropDown is null) return;
        resolutionsDropDown.ClearOptions();
        resolutionsDropDown.AddOptions(labels);
    }

    /// <summary>The position of the current resolution; -1 when none matches.</summary>
    public int getCurrentIndexFromDictionary()
    {
        var current = Screen.CurrentResolution;
        foreach (var (p, r) in indexResolutionDictionary)
            if (resolutionEqualityComparer.Equals(r, current)) return p;
        return -1;
    }

    /// <summary>Sets the screen to the resolution at <paramref name="index"/> (ignored when none) and the camera zoom from its height, and stores it.</summary>
    public void resolutionSelect(int index)
    {
        if (!indexResolutionDictionary.TryGetValue(index, out var r)) return;
        if (GameManager.HasInstance) GameManager.Instance.CameraZoom = (int)(r.Height / 1080f * 5f);
        Screen.SetResolution(r.Width, r.Height, Screen.FullScreen, r.RefreshRate);
        // Kept as the carousel keeps it, so the choice made here is the one the next start opens with.
        BootStrapLoading.分辨率存档 = index;
    }

    /// <summary>Window or full screen, stored; other values are ignored.</summary>
    public void windowModeSelect(int mode)
    {
        if (mode != windowMode && mode != fullScreenMode) return;
        Screen.FullScreen = mode != windowMode;
        BootStrapLoading.全屏存档 = Screen.FullScreen ? 0 : 1;
    }
}
