using Engine.Core;

namespace OperaMasquePuzzle;

/// <summary>Marks a paintable piece of the mask: a brush touching it paints its pattern.</summary>
public class PatternArea : Behaviour
{
    public MasquePattern? masquePatternParent;
}
