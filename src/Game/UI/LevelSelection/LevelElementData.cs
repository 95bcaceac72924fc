using Engine.Rendering;

namespace LevelSelection;

/// <summary>One entry of the level selection: caption key, scene, checkpoint picture and the checkpoint number it writes.</summary>
public class LevelElementData
{
    public string buttonName_en = "";
    public string levelName = "";
    public Sprite? ckptImage;
    public int ckpt;
}
