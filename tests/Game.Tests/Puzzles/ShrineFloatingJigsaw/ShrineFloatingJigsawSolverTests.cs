using System.Numerics;

namespace Game.Tests.Puzzles.ShrineFloatingJigsaw;

public sealed class ShrineFloatingJigsawSolverTests
{
    /// <summary>
    /// On the generated level's shrine, every number of turns (0 to 3) of every stone, each used bar set at its
    /// checkpoint turned so (an unused one stays home): the covers of both slots are found, and each, played by
    /// using the stones that many times in a row, wins.
    /// </summary>
    [Fact]
    public void The_covers_found_by_search_each_win_when_played_through_the_stones()
    {
        var covers = new List<int[]>();
        using (var s = new StoneShrine())
        {
            int n = s.Shrine.stoneList.Count;
            foreach (var turns in ShrinePillar.ShrinePillarSolverTests.Counts(n, 4).Select(c => c.Select(k => k - 1).ToArray()))
            {
                for (int i = 0; i < n; i++)
                {
                    var b = s.Block(i);
                    b.Home();
                    if (turns[i] == 0) continue;
                    b.Transform.Position = new Vector3(b.checkPoint, b.originPostion.Z);
                    b.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f * turns[i]);
                    b.rigidbodyPivot!.MovePosition(b.checkPoint);
                }
                s.C.Host.StepFrames(2);
                if (s.Shrine.Covered()) covers.Add(turns);
            }
        }
        Assert.NotEmpty(covers);
        foreach (var turns in covers)
        {
            using var s = new StoneShrine(puzzleTime: 0.5f, rotateTime: 0.05f, moveTime: 0.1f);
            for (int i = 0; i < turns.Length; i++)
                for (int k = 0; k < turns[i]; k++) s.Use(i);
            s.UntilChecked();
            Assert.True(s.Victories == 1, $"The cover {string.Join(",", turns)} found by the search did not win when played.");
        }
    }
}
