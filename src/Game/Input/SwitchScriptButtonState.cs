/// <summary>Whether a script-driven virtual button is held.</summary>
public enum SwitchScriptButtonState
{
    Up = 0,
    Down = 2,
}
