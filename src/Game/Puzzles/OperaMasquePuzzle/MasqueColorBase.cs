namespace OperaMasquePuzzle;

/// <summary>The base colours of the paint pools; sets of them are compared sorted by these values.</summary>
public enum MasqueColorBase
{
    None = -1,
    White = 0,
    Red = 2,
    Cyan = 3,
    Yellow = 4,
}
