using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

/// <summary>A weight hung on one of the marks of a steelyard beam; how the beam then swings is the physics' and the scene's.</summary>
public class WeightPuzzle : Behaviour
{
    /// <summary>The hanging weight, with its hinge joint.</summary>
    public GameObject? weightMeasure;

    /// <summary>The marks on the beam.</summary>
    public GameObject[] units = [];

    /// <summary>Hangs the weight under mark <paramref name="index"/>; an index with no mark does nothing.</summary>
    [SceneCallable]
    public void MoveWeight(int index)
    {
        if (index < 0 || index >= units.Length || units[index] is not { } mark || !mark) return;
        if (weightMeasure?.GetComponent<HingeJoint2D>() is not { } hinge)
        {
            Log.Warning($"{GameObject.Name}: the weight has no hinge to hang by.", this);
            return;
        }
        hinge.ConnectedAnchor = new Vector2(mark.Transform.LocalPosition.X, -0.2f);
    }

    /// <summary>Taking the weight up does nothing.</summary>
    [SceneCallable]
    public void PickUpWeight(int index) { }
}
