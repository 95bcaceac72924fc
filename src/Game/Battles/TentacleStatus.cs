/// <summary>The tentacle's state: idle in Start, attacking in Attack, and for good in Dead.</summary>
public enum TentacleStatus
{
    Tutorial = -1,
    Init = 0,
    Start = 1,
    Attack = 2,
    Dead = 10,
}
