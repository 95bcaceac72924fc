using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Puzzles.Rotator;

/// <summary>
/// A breadth-first search over half turns on the gate as the generated level lays it out: each hub's two places are
/// where its pieces stand (a link's are the left places of the wheels above and below it on its right, the hubs it
/// hands over to), a turn swaps what stands there, and a piece passes over the slots on the half circle it sweeps
/// anticlockwise. The shortest way found to the gate's code is then played through the real buttons and physics.
/// </summary>
public sealed class RotatorSolverTests
{
    private sealed record Gate(string[] Hubs, int[][] PlacesOf, Vector2[] HubAt, Vector2[] Places, Vector2[] Slots, float Touch, int[] Start, int[] Code);

    private static Vector2 InGate(Transform t, Transform gate)
    {
        var p = gate.InverseTransformPoint(t.Position);
        return new Vector2(p.X, p.Y);
    }

    private static Gate Read()
    {
        var puzzle = RotatorHall.Gate;
        var gate = RotatorHall.Hub("H0").Transform.Parent!;
        var hubs = GameObject.FindObjectsByType<RotateCenter>(true).OrderBy(h => h.GameObject.Name, StringComparer.Ordinal).ToArray();
        var pieces = hubs.Where(h => h.isLeftRight).SelectMany(h => new[] { h.leftChild!, h.rightChild! }).ToArray();
        int PlaceOf(GameObject piece) => Array.IndexOf(pieces, piece);
        var placesOf = hubs.Select(h => h.isLeftRight
            ? new[] { PlaceOf(h.leftChild!), PlaceOf(h.rightChild!) }
            : new[] { PlaceOf(h.topRightCenter!.GetComponent<RotateCenter>()!.leftChild!), PlaceOf(h.botRightCenter!.GetComponent<RotateCenter>()!.leftChild!) }).ToArray();
        var slots = puzzle.keyPatches.Select(s => InGate(s!.Transform, gate)).ToArray();
        float touch = pieces[0].GetComponent<CircleCollider2D>()!.Radius + puzzle.keyPatches[0]!.GetComponent<CircleCollider2D>()!.Radius;
        return new Gate(hubs.Select(h => h.GameObject.Name).ToArray(), placesOf, hubs.Select(h => InGate(h.Transform, gate)).ToArray(),
            pieces.Select(p => InGate(p.Transform, gate)).ToArray(), slots, touch,
            pieces.Select(p => p.GetComponent<PatchRotator>()!.type).ToArray(), puzzle.CorrectPwd.ToArray());
    }

    // One half turn: the two pieces swap places, and each marks the slots on the half circle it sweeps.
    private static (int[] At, int[] Seen) Turn(Gate g, int hub, int[] at, int[] seen)
    {
        var (nextAt, nextSeen) = (at.ToArray(), seen.ToArray());
        var c = g.HubAt[hub];
        foreach (int place in g.PlacesOf[hub])
        {
            var from = g.Places[place] - c;
            float start = MathF.Atan2(from.Y, from.X);
            for (int s = 0; s < g.Slots.Length; s++)
            {
                var d = g.Slots[s] - c;
                float along = (MathF.Atan2(d.Y, d.X) - start + 4f * MathF.PI) % (2f * MathF.PI);
                if (MathF.Abs(d.Length() - from.Length()) < g.Touch && along > 0.01f && along < MathF.PI - 0.01f) nextSeen[s] = at[place];
            }
        }
        var (a, b) = (g.PlacesOf[hub][0], g.PlacesOf[hub][1]);
        (nextAt[a], nextAt[b]) = (at[b], at[a]);
        return (nextAt, nextSeen);
    }

    private static List<string>? Solve(Gate g, int depth)
    {
        var start = (g.Start, Enumerable.Repeat(-1, g.Slots.Length).ToArray());
        var seen = new HashSet<string> { Key(start.Start, start.Item2) };
        var frontier = new List<(int[] At, int[] Seen, List<string> Way)> { (start.Start, start.Item2, []) };
        for (int d = 0; d < depth; d++)
        {
            var next = new List<(int[], int[], List<string>)>();
            foreach (var (at, slots, way) in frontier)
                for (int h = 0; h < g.Hubs.Length; h++)
                {
                    var (a, s) = Turn(g, h, at, slots);
                    var longer = way.Append(g.Hubs[h]).ToList();
                    if (s.SequenceEqual(g.Code)) return longer;
                    if (seen.Add(Key(a, s))) next.Add((a, s, longer));
                }
            frontier = next;
        }
        return null;
    }

    private static string Key(int[] at, int[] seen) => string.Join(",", at) + "|" + string.Join(",", seen);

    [Fact]
    public void The_shortest_way_to_the_code_found_on_the_generated_gate_opens_it_by_its_buttons()
    {
        using var t = new RotatorHall();
        t.Open();
        var gate = Read();
        var way = Solve(gate, 6);
        Assert.NotNull(way);
        foreach (var hub in way!) t.Turn(hub);
        Assert.Equal(gate.Code, RotatorHall.Gate.PwdAttemped);
        Assert.Equal(Tarnwick.BrenholtEngine.PuzzleBase.PuzzleStatus.Solve, RotatorHall.Gate.puzzleStatus);
    }
}
