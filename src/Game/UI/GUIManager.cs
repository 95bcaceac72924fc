using Engine.Core;
using Game.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The scene's GUI facade. Only the menu alert and the saving indicator, which the save code uses so far.</summary>
public class GUIManager : Behaviour
{
    /// <summary>The menu alert's panel; shown while the alert is up.</summary>
    public GameObject? alertPanel;

    /// <summary>The text of the alert last shown (stands in for the alert's label until the panel widgets exist).</summary>
    public string LastAlertText { get; private set; } = "";

    /// <summary>The scene's facade, looked up on first use and after it was destroyed; null in a scene without one.</summary>
    public static GUIManager? Instance => InstanceSlot<GUIManager>.Find();

    /// <summary>Whether a remembered facade exists and is alive.</summary>
    public static bool HasInstance => InstanceSlot<GUIManager>.Current.Value is { IsAlive: true };

    /// <summary>Whether the menu alert is showing.</summary>
    public bool IsAlertShowing => alertPanel is { IsAlive: true, ActiveSelf: true };

    /// <summary>Shows the menu alert with the text.</summary>
    public void ShowAlert(string alertString)
    {
        LastAlertText = alertString;
        alertPanel?.SetActive(true);
    }

    /// <summary>The saving indicator: "saving" (true) or "done" (false).</summary>
    public void SetSavingTextState(bool state)
    {
        // TODO: fire the indicator animator's "saving"/"done" triggers once the HUD's animator lands.
        _ = state;
    }
}
