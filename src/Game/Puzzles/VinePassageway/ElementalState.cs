namespace VinePassageway;

/// <summary>What an eye switch's light shows.</summary>
public enum ElementalState
{
    Hidden = 0,
    Hover = 1,
    Pressed = 2,
    Idle = 3,
    Transit = 4,
    Done = 10,
}
