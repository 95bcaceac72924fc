/*
 * Walks the hero through the looping cave and checks which stretch the maze builds after each
 * step. The maze keeps a level that indexes its nine directions: the right exit moves one level
 * on, a wrong one goes back to the start of that group of three, and the right exit at level 8
 * builds the final stretch. Each test goes down the cave mouth first, because the maze has a
 * current stretch only once the hero is in the corridor. Some tests then set CurrentLevel directly
 * to start further on without walking there.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;
using Direction = TileController.Direction;

namespace Game.Tests.Puzzles.LoopingMaze;

public sealed class LoopingMazeTests
{
    [Theory]
    [InlineData(Device.Pad)]
    [InlineData(Device.KeyboardMouse)]
    public void Nine_right_steps_walked_build_the_final_stretch_with_every_stretch_marked_on_its_way_on(Device device)
    {
        using var cave = new LoopingCave(device);
        cave.GoDown();
        var maze = LoopingCave.Maze;
        Assert.Equal(9, maze.levels.Length);
        for (int level = 0; level < maze.levels.Length; level++)
        {
            var tile = LoopingCave.Tile;
            // The direction stored for a level is also the side its decorations stand on, so the
            // player can read the way from the stretch.
            var way = maze.levels[level];
            Assert.Equal(level, maze.CurrentLevel);
            Assert.Equal(way == Direction.Left ? -1 : +1, LoopingCave.DecorationSide(tile));
            // A stele stands only at the start of each group of three: level 0 shows "0", level 3
            // shows "1", level 6 shows "2", and the others show none.
            Assert.Equal(level % 3 == 0 ? (level / 3).ToString() : "", LoopingCave.Steles(tile));
            Assert.Equal(level == 8, tile.Bird!.ActiveSelf);
            // The stretch just left must be gone by now, so only one exists at a time.
            Assert.Single(LoopingCave.Tiles);
            // The step out of the last level builds the final stretch instead of a numbered one,
            // so it is taken and checked after the loop.
            if (level == maze.levels.Length - 1) break;
            cave.Walk(way);
        }
        var last = LoopingCave.Tile;
        Assert.True(cave.Hands.WalkUntil(maze.levels[^1] == Direction.Left ? -1 : +1, () => LoopingCave.Tile != last, 900), "The last step built no final stretch.");
        // The level stays on the last index, 8, and does not run on to 9.
        Assert.Equal(8, maze.CurrentLevel);
        Assert.Equal("FinalTile", LoopingCave.Tile.GameObject.Name.Replace("(Clone)", "").Trim());
        // A destroyed object converts to false, so this checks that the old stretch is gone, not
        // that the variable is null.
        Assert.False(last, "The last corridor stretch stayed beside the final one.");
        Assert.Equal(0, maze.WrongCount);

        // The sunlit gate leads back up to the yard: the hero at the entry, the camera there with him.
        var hero = LoopingCave.Hero.Transform;
        float z = hero.Position.Z;
        cave.Press(LoopingCave.Tile.Transform.Find("Gate")!.GameObject);
        var entry = maze.Entry!.Position;
        // The height has only an upper bound, because the hero may already be falling from the
        // entry when it is read.
        Assert.True(hero.Position.Y < entry.Y + 0.01f && MathF.Abs(hero.Position.X - entry.X) < 0.5f, $"The gate put the hero at {hero.Position}, not at the entry {entry}.");
        Assert.Equal(z, hero.Position.Z);
        var cam = Camera.Main!.Transform.Position;
        Assert.True(MathF.Abs(cam.Y - entry.Y) < 0.5f && MathF.Abs(cam.X - entry.X) < 1f, $"The camera stayed at {cam}.");
    }

    // From the level set, one wrong step: where the maze falls back to, the stele of that group and the count of
    // wrong steps in the last group.
    [Theory]
    [InlineData(0, 0, "0", 0)]
    [InlineData(2, 0, "0", 0)]
    [InlineData(4, 3, "1", 0)]
    [InlineData(5, 3, "1", 0)]
    [InlineData(7, 6, "2", 1)]
    [InlineData(8, 6, "2", 1)]
    public void A_wrong_step_goes_back_to_the_start_of_its_group(int from, int back, string stele, int wrong)
    {
        using var cave = new LoopingCave();
        cave.GoDown();
        var maze = LoopingCave.Maze;
        // Only the number is changed; the stretch on show is still the one built for level 0. The
        // step is judged by CurrentLevel, so the wrong exit is worked out from levels[from].
        maze.CurrentLevel = from;
        cave.Walk(maze.levels[from] == Direction.Left ? Direction.Right : Direction.Left);
        // The level falls back to from minus from % 3, so 5 gives 5 - 2 = 3. Wrong steps are
        // counted only from level 6 on.
        Assert.Equal((back, wrong), (maze.CurrentLevel, maze.WrongCount));
        Assert.Equal(stele, LoopingCave.Steles(LoopingCave.Tile));
        Assert.Equal(maze.levels[back] == Direction.Left ? -1 : +1, LoopingCave.DecorationSide(LoopingCave.Tile));
    }

    [Fact]
    public void The_third_wrong_step_in_the_last_group_shows_the_studio_seal_while_the_count_is_three_and_the_count_never_falls()
    {
        using var cave = new LoopingCave();
        cave.GoDown();
        var maze = LoopingCave.Maze;
        maze.CurrentLevel = 7;
        var shown = new List<bool>();
        // From level 7 the three wrong steps each lead to 6 and bring the count to 1, 2 and 3. The
        // right step goes to 7 with the count still 3, and the last wrong one returns to 6 with 4.
        foreach (bool right in new[] { false, false, false, true, false })
        {
            int level = maze.CurrentLevel;
            var way = maze.levels[level];
            cave.Walk(right ? way : way == Direction.Left ? Direction.Right : Direction.Left);
            shown.Add(LoopingCave.Tile.StudioLogoPrefab!.ActiveSelf);
        }
        // Every stretch built while the count stands at three shows it, the right step's too; the fourth wrong one not.
        Assert.Equal([false, false, true, true, false], shown);
        Assert.Equal((6, 4), (maze.CurrentLevel, maze.WrongCount));
    }

    [Fact]
    public void A_new_stretch_has_its_decorations_set_before_its_first_frame_and_takes_the_old_ones_place_on_it()
    {
        using var cave = new LoopingCave();
        cave.GoDown();
        var maze = LoopingCave.Maze;
        var old = LoopingCave.Tile;
        maze.CurrentLevel = 2; // the step into level 3 changes every decoration
        // Trigger1 is the left exit and Trigger2 the right one. Its event is invoked directly,
        // without walking, so the new stretch can be examined before any frame has run.
        bool left = maze.levels[2] == Direction.Left;
        (left ? old.Trigger1! : old.Trigger2!).GetComponent<EventOnTrigger>()!.events.Invoke();
        // The new stretch is the last child of the maze, and CurrentTile cannot be used to reach
        // it because it still points to the old one.
        var made = maze.Transform.GetChild(maze.Transform.ChildCount - 1).GetComponent<LoopTile>()!;
        Assert.NotSame(old, made);
        bool newLeft = maze.levels[3] == Direction.Left;
        // Level 3 is marked by flowers alone. The flags are already set here, while the objects
        // they switch are checked after the frame.
        Assert.Equal((newLeft, false, true, false, false), (made.isLeft, made.hasTree, made.hasFlower, made.hasParticle, made.hasBird));
        Assert.Equal("1", LoopingCave.Steles(made));
        Assert.False(made.Trigger1!.ActiveSelf || made.Trigger2!.ActiveSelf, "The new stretch's exits were live before it started.");
        Assert.Same(old, maze.CurrentTile);
        // The new stretch is made at the marker beyond the exit that was taken.
        Assert.Equal(old.Transform.Find(left ? "NextLeft" : "NextRight")!.Position, made.Transform.Position);

        // One frame completes the change: the new stretch becomes current, its exits go live and
        // the old one is destroyed.
        cave.C.Host.StepFrames(1);
        Assert.Same(made, maze.CurrentTile);
        Assert.False(old, "The old stretch stayed.");
        Assert.True(made.Trigger1.ActiveSelf && made.Trigger2.ActiveSelf);
        Assert.Equal((newLeft, !newLeft), (made.FlowerLeft!.ActiveSelf, made.FlowerRight!.ActiveSelf));
        Assert.False(made.Tree!.ActiveSelf);
        // A second report of the same exit before the old stretch is gone builds nothing more.
        old.GenerateNext(made.Transform, maze.levels[3]);
        Assert.Equal(3, maze.CurrentLevel);
    }

    [Theory]
    [InlineData(Device.Pad)]
    [InlineData(Device.KeyboardMouse)]
    public void The_crack_of_daylight_in_a_stretch_takes_the_hero_back_to_the_yard(Device device)
    {
        using var cave = new LoopingCave(device);
        cave.GoDown();
        var maze = LoopingCave.Maze;
        cave.Walk(maze.levels[0]);
        int level = maze.CurrentLevel;
        cave.Press(LoopingCave.Tile.Transform.Find("WayOut")!.GameObject);
        var hero = LoopingCave.Hero.Transform.Position;
        // The corridor lies above a height of 30, so anything below 10 means that the hero has
        // left it.
        Assert.True(hero.Y < 10f && MathF.Abs(hero.X - maze.Entry!.Position.X) < 0.5f, $"The way out left the hero at {hero}.");
        Assert.Equal(level, maze.CurrentLevel); // the maze stays where it was for the next time down
        // The way out puts the hero at the entry above the ground, and these sixty frames give him
        // time to fall to it.
        cave.C.Host.StepFrames(60);
        Assert.True(LoopingCave.Hero.Transform.Position.Y < 1.1f, "The hero never came down to the yard's ground.");
    }
}
