namespace StateGraphActions;

/// <summary>Character entries unlock through their own talks; kept for old graphs.</summary>
public class UnlockCharacterEntry : InertAction
{
    public string characterKey = "";
    public CharacterLockState characterLockState;
    public int stage;
    public int spriteStage;
    public float hintPeriod;
}
