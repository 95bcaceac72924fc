/// <summary>How much of a character-gallery entry is shown.</summary>
public enum CharacterLockState
{
    hidden = -1,
    locked = 0,
    only_portrait = 1,
    only_name = 2,
    unlock = 3,
}
