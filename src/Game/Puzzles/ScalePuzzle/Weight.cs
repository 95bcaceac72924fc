using Engine.Core;
using Engine.Rendering;
using Engine.Tween;
using Engine.UI;
using ScalePuzzle.Asset;

namespace ScalePuzzle;

/// <summary>One weight of the steelyard's table; its picture moves between the table and the tray.</summary>
public class Weight : Behaviour
{
    public bool isInTuopan;
    public int WeightValue;
    /// <summary>The part that travels between the table and the tray, carrying the picture and the button.</summary>
    public Transform? ImageCenterPoint;
    public Image? Image;
    public Button? Button;
    public TweenSequence? tweenSequence;
    public WeightData? Data;
}
