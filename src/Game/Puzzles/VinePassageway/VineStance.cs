namespace VinePassageway;

/// <summary>Where a root vine stands: raised, dropped, or neither.</summary>
public enum VineStance
{
    UP = 0,
    DOWN = 1,
    None = 3,
}
