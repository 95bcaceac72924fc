using Engine.Rendering;

/// <summary>A character-gallery entry. No field of the save record holds one; old files may carry a list of them.</summary>
public class CharacterSaveData
{
    public string characterKey = "";
    public CharacterLockState lockState = CharacterLockState.hidden;
    public Sprite? characterSprite;
    public List<Sprite> characterDetailSprites = [];
    public string characterName = "";
    public int stage;
    public int spriteStage;
    public bool isNew;

    /// <summary>Stage and sprite stage 0, hidden, not new; key, name and sprites kept.</summary>
    public void ResetData()
    {
        stage = 0;
        spriteStage = 0;
        lockState = CharacterLockState.hidden;
        isNew = false;
    }
}
