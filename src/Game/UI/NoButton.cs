using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>The sound of an alert's No button.</summary>
public class NoButton : Behaviour
{
    public Button? button;

    /// <summary>Posts "UI_Other_No" on this object.</summary>
    [SceneCallable]
    public void NoSFX() => Engine.Audio.AudioSystem.Current.PostEvent("UI_Other_No", GameObject);

    /// <summary>Removes every listener from the button's click.</summary>
    public void Reset() => button?.OnClick.RemoveAllListeners();
}
