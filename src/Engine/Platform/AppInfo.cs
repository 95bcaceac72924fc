using System.Globalization;

namespace Engine.Platform;

/// <summary>What the game may ask about the application it runs in.</summary>
public sealed class AppInfo
{
    /// <summary>Version text shown in menus.</summary>
    public string Version { get; init; } = "0.1.0";

    /// <summary>The folder of player data (preferences, saves, logs).</summary>
    public required string DataPath { get; init; }

    /// <summary>True when another running copy of the game holds the data folder: this copy writes no save and no preferences.</summary>
    public bool DataFolderInUse { get; init; }

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    public bool IsMobile => Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>Frames per second the frame loop aims for; 0 or less means uncapped. A change applies from the next frame.</summary>
    public int TargetFrameRate { get; set; } = 355;

    /// <summary>Whether each frame waits for the display's refresh, as well as for the cap. A change applies from the next frame.</summary>
    public bool VSync { get; set; }

    /// <summary>Whether the screen may dim while the game runs (no effect on desktop).</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>The orientations a phone may auto-rotate to.</summary>
    public AutoRotation AutoRotation { get; } = new();

    /// <summary>Set when the game asked to quit; the frame loop ends after the current frame.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>How the platform opens a web address (the desktop backend sets it); none opens nothing.</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Opens an absolute https address in the browser; anything else is refused and logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!IsOpenableUrl(url))
        {
            Diagnostics.Log.Warning("Refused to open a link that is not an absolute https address.");
            return false;
        }
        UrlOpener?.Invoke(url);
        return true;
    }

    /// <summary>Asks the frame loop to end after the current frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Whether a link is an absolute https address.</summary>
    public static bool IsOpenableUrl(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
}
