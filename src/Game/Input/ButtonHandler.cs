using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>The bridge through which scene-wired on-screen buttons press and release the input manager's virtual buttons.</summary>
public class ButtonHandler : Behaviour
{
    /// <summary>Presses a virtual button: held, and pressed this frame until the frame's marks clear.</summary>
    [SceneCallable]
    public void SetButtonDown(SwitchGamePadButton button) => InputManager.SetScriptButtonDown(button);

    /// <summary>Releases a virtual button.</summary>
    [SceneCallable]
    public void SetButtonUp(SwitchGamePadButton button) => InputManager.SetScriptButtonUp(button);

    [SceneCallable]
    public void SetDownState(string name) { }

    [SceneCallable]
    public void SetUpState(string name) { }

    [SceneCallable]
    public void SetAxisPositiveState(string name) { }

    [SceneCallable]
    public void SetAxisNeutralState(string name) { }

    [SceneCallable]
    public void SetAxisNegativeState(string name) { }
}
