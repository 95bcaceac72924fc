namespace Engine.Input;

/// <summary>Where an action is in its press: disabled, waiting for input, started, performed, or (in a notice) canceled.</summary>
public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
