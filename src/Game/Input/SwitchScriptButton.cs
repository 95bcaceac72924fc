/// <summary>
/// The state of one script-driven virtual button: held or not, and whether it went down or up this frame.
/// The input manager clears the two frame marks after every frame's updates.
/// </summary>
public sealed class SwitchScriptButton
{
    /// <summary>Held (<see cref="SwitchScriptButtonState.Down"/>) or not.</summary>
    public SwitchScriptButtonState thisFrameState = SwitchScriptButtonState.Up;

    /// <summary>Went down this frame.</summary>
    public bool pressedThisFrame;

    /// <summary>Went up this frame.</summary>
    public bool releasedThisFrame;

    /// <summary>Holds the button and marks it pressed this frame.</summary>
    public void SetButtonDown()
    {
        thisFrameState = SwitchScriptButtonState.Down;
        pressedThisFrame = true;
    }

    /// <summary>Lets the button go and marks it released this frame.</summary>
    public void SetButtonUp()
    {
        thisFrameState = SwitchScriptButtonState.Up;
        releasedThisFrame = true;
    }

    public bool GetButtonDown() => pressedThisFrame;

    public bool GetButton() => thisFrameState == SwitchScriptButtonState.Down;

    public bool GetButtonUp() => releasedThisFrame;

    /// <summary>Clears the frame marks; the held state stays.</summary>
    public void UpdateState()
    {
        pressedThisFrame = false;
        releasedThisFrame = false;
    }
}
