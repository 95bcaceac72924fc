using Engine.Rendering;

namespace ScalePuzzle.Asset;

/// <summary>One weight of the table: its picture on the table and while hanging, and its value.</summary>
[Serializable]
public class WeightData
{
    public Sprite? NormalImage;
    public Sprite? HangingImage;
    public int WeightValue;
}
