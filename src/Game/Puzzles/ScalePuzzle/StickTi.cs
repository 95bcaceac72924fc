using Engine.Core;
using Engine.UI;

namespace ScalePuzzle;

/// <summary>One of the steelyard's two handles: its picture, turned up when in use and down when not, and its button.</summary>
public class StickTi : Behaviour
{
    public Transform? ImageRotationCenter;
    public Button? Button;
}
