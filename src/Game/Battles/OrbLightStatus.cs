namespace ElementCrush;

/// <summary>The goal of an orb's light; Init leaves it alone.</summary>
public enum OrbLightStatus
{
    Init = -1, Low = 0, High = 3,
}
