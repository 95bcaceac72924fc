using Engine.Core;
using Engine.Input;
using Engine.UI;
using EmbroiderPuzzle;
using Game.Tests.Puzzles.EmbroiderPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// From the first level to the square hall's embroidery frame: with the mouse the lotus the numbers allow is
    /// stitched (a drag for each full row, clicks for the rest) and checked, and Leave closes the frame; the frame takes
    /// no pad (a mouse or a finger stitches), so the pad's submit stitches nothing and its cancel closes it. Then the
    /// doors lead back to the first level.
    /// </summary>
    public void SolveTheEmbroideryAndComeBack()
    {
        WalkToTheSquareHall();
        OpenInTheSquareHall("EmbroideryFrame");
        var panel = EmbroideryFrame.Panel;
        if (_hands.Device is Device.Pad)
        {
            Host.StepFrames(3);
            _hands.Tap(PadButton.East);
            Assert.Equal(".....,.....,.....,.....,.....", EmbroideryFrame.Layout());
            _hands.Tap(Press.Cancel);
            Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 60), "The pad's cancel did not close the frame.");
        }
        else StitchTheLotus();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Closing the frame did not return to play.");
        LeaveTheSquareHall();
    }

    /// <summary>Touch cannot walk yet: the hall started as its own scene, the frame tapped open, the lotus stitched by a finger.</summary>
    public void SolveTheEmbroideryByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(SquareHall));
        Host.StepFrames(2);
        ArriveIn(SquareHall);
        TapInTheWorld("EmbroideryFrame");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the frame did not open its panel.");
        StitchTheLotus();
    }

    // The one pattern the numbers allow, by this device: a stroke along each run of a row, then Check and Leave.
    private void StitchTheLotus()
    {
        var panel = EmbroideryFrame.Panel;
        Host.StepFrames(3);
        var patterns = EmbroideryFrame.SolveFromNumbers(panel);
        Assert.Single(patterns);
        var rows = patterns[0].Split(',');
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
            {
                if (rows[r][x] != '#' || (x > 0 && rows[r][x - 1] == '#')) continue;
                int end = x;
                while (end + 1 < rows[r].Length && rows[r][end + 1] == '#') end++;
                int y = rows.Length - 1 - r;
                EmbroideryFrame.Stroke(_hands, n => Host.StepFrames(n, 1f / 60f), 0, end == x ? [(x, y)] : [(x, y), (end, y)]);
            }
        Assert.Equal(patterns[0], EmbroideryFrame.Layout());
        PressOnThePanel(panel.Transform.Find("Board")!.Find("Check")!);
        Assert.Equal(GameLoop.Victory, panel.gameLoopStatus);
        Assert.True(panel.Transform.Find("Done")!.GameObject.ActiveSelf, "The frame does not say the lotus is done.");
        PressOnThePanel(panel.Transform.Find("Leave")!);
        Assert.True(Host.StepUntil(() => !panel.GameObject.ActiveSelf, 60), "Leave did not close the frame.");
        Assert.True(GameObject.Find("EmbroiderySolvedSign") is { ActiveSelf: true }, "The hall does not show the lotus done.");
    }

    private void PressOnThePanel(Transform target)
    {
        var at = Hands.CentreOf(target.GameObject.GetComponent<RectTransform>()!);
        if (_hands.Device is Device.Touch) _hands.TapAt(at);
        else _hands.Click(at);
    }
}
