using Engine.Platform;

public partial class SaveManager
{
    /// <summary>The pad's confirm and cancel buttons are swapped ("ControllerInvertSumbitCancel", 1 or 0; default 0).</summary>
    public bool ControllerInvertSumbitCancelBool
    {
        get => GetStored(ControllerInvertKey, 0) == 1;
        set => PlayerPrefs.SetInt(ControllerInvertKey, value ? 1 : 0);
    }

    /// <summary>The input type follows the device last used ("AutoInputType", 1 or 0; default 1).</summary>
    public bool 自动输入类型存档
    {
        get => GetStored("AutoInputType", 1) == 1;
        set => PlayerPrefs.SetInt("AutoInputType", value ? 1 : 0);
    }

    /// <summary>Window mode, 0 being full screen ("FullScreen"; default 0).</summary>
    public int 全屏存档
    {
        get => GetStored("FullScreen", 0);
        set => PlayerPrefs.SetInt("FullScreen", value);
    }

    /// <summary>Index into the list of screen resolutions ("Resolution"; default 0).</summary>
    public int 分辨率存档
    {
        get => GetStored("Resolution", 0);
        set => PlayerPrefs.SetInt("Resolution", value);
    }

    /// <summary>The stored input type ("InputType"; default 0).</summary>
    public int 输入类型存档
    {
        get => GetStored("InputType", 0);
        set => PlayerPrefs.SetInt("InputType", value);
    }

    // Each getter first stores the default of a missing key, so the store always holds every option.
    internal static int GetStored(string key, int defaultValue)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, defaultValue);
        return PlayerPrefs.GetInt(key, defaultValue);
    }
}
