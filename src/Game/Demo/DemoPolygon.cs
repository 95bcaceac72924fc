using System.Numerics;
using Engine.Core;

namespace Game.Demo;

/// <summary>Demo: fills a polygon given as scene data through <see cref="PointsToMesh.Generate"/>, in the order given or reversed.</summary>
public sealed class DemoPolygon : Behaviour
{
    public PointsToMesh? target;
    public List<Vector2> points = [];
    public bool reversed;

    protected override void Start()
    {
        if (target is null || !target) return;
        var list = new List<Vector2>(points);
        if (reversed) list.Reverse();
        target.Generate(list);
    }
}
