namespace Engine.Input;

/// <summary>Fills the raw device state once per frame: the desktop backend from real devices, tests from a script.</summary>
public interface IInputSource
{
    void Poll(RawInputState state);
}
