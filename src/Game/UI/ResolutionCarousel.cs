using System.Globalization;
using Engine.Platform;

namespace GameUI;

/// <summary>The resolution carousel: one label per offered resolution; choosing one sets the screen to it and stores its position.</summary>
public class ResolutionCarousel : OptionCarousel
{
    public Dictionary<int, Resolution> indexResolutionDictionary = [];
    public readonly ResolutionEqualityComparer resolutionEqualityComparer = new();

    /// <summary>Every resolution the screen offers, highest refresh rate first, then largest area first; equal entries kept.</summary>
    public static List<Resolution> ResolutionList
    {
        get
        {
            var list = new List<Resolution>(Screen.Resolutions);
            // A stable sort, so equal entries keep the screen's order.
            var ordered = list.Select((r, i) => (r, i)).OrderByDescending(p => p.r.RefreshRate)
                .ThenByDescending(p => (long)p.r.Width * p.r.Height).ThenBy(p => p.i).Select(p => p.r).ToList();
            return ordered;
        }
    }

    /// <summary>"width×height@rate", numbers in plain decimal; without "@rate" when the screen does not know its rate (0).</summary>
    public static string Label(Resolution r)
        => r.RefreshRate > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{r.Width}×{r.Height}@{r.RefreshRate}")
            : string.Create(CultureInfo.InvariantCulture, $"{r.Width}×{r.Height}");

    protected override void OnEnable()
    {
        base.OnEnable();
        Options.Clear();
        indexResolutionDictionary.Clear();
        var list = ResolutionList;
        if (list.Count == 0)
        {
            if (OptionLabel is not null) OptionLabel.Text = "";
            return;
        }
        int match = -1;
        var current = Screen.CurrentResolution;
        for (int p = 0; p < list.Count; p++)
        {
            Options.Add(Label(list[p]));
            indexResolutionDictionary[p] = list[p];
            if (resolutionEqualityComparer.Equals(list[p], current)) match = p;
        }
        if (match < 0)
        {
            SetShown(0, Options[0]);
            return;
        }
        SetShown(match, Options[match]);
        if (Tarnwick.BrenholtEngine.BootStrapLoading.分辨率存档 != match) Tarnwick.BrenholtEngine.BootStrapLoading.分辨率存档 = match;
    }

    public override void OnValueChange(int value)
    {
        if (!indexResolutionDictionary.TryGetValue(value, out var r)) return;
        Screen.SetResolution(r.Width, r.Height, Screen.FullScreen, r.RefreshRate);
        PlaySound("UI_menu_language");
        Tarnwick.BrenholtEngine.BootStrapLoading.分辨率存档 = value;
    }
}
