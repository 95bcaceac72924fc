using Engine.Core;

namespace ScalePuzzle;

/// <summary>The value of one mark on the steelyard's beam.</summary>
public class IDComponent : Behaviour
{
    public int ID;
}
