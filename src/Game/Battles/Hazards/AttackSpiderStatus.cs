/// <summary>The walker spider's status names; every member is 0, and nothing reads the value.</summary>
public enum AttackSpiderStatus
{
    Patrol = 0,
    BackToPatrol = 0,
    Chasing = 0,
    Attack = 0,
    AfterAttack = 0,
    Dead = 0,
    Pause = 0,
}
