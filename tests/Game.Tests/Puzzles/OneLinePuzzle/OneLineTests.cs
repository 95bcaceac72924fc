using Engine.Core;
using Game.Tests.Playthrough;
using OneLinePuzzle;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.OneLinePuzzle;

public sealed class OneLineTests
{
    [Fact]
    public void A_quick_smoke()
    {
        using var t = new ScribeDesk();
        var p = ScribeDesk.Panel;
        Assert.Equal(GameLoop.Lining, p.gameLoopStatus);
        t.Press(0, 1, 2);
        Assert.Equal("0-1,1-2", ScribeDesk.Drawn);
        Assert.NotNull(p.currentLineRenderer);
        Assert.Equal(3, p.currentLineRenderer!.PositionCount);
        Assert.NotNull(p.currentAimLine);
        t.Release();
        Assert.Equal("", ScribeDesk.Drawn);
    }
}
