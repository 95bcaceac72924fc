using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>The sound of an alert's Yes button.</summary>
public class YesButton : Behaviour
{
    public Button? button;

    /// <summary>Posts "UI_Other_Yes" on this object.</summary>
    [SceneCallable]
    public void YesSFX() => Engine.Audio.AudioSystem.Current.PostEvent("UI_Other_Yes", GameObject);

    /// <summary>Removes every listener from the button's click.</summary>
    public void Reset() => button?.OnClick.RemoveAllListeners();
}
