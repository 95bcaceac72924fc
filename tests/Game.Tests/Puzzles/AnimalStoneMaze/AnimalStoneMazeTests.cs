/*
 * Plays the maze of animal stones in a loaded scene and checks its deals, its path of choices and
 * its resets. Each test builds a StoneCaves fixture and reads the maze's current answer list to
 * pick a right or wrong door, so no test depends on where a deal put the answer. Some tests walk
 * the hero through the doors with the device, while others call the maze and its doors directly. A
 * choice is recorded on entering a door, and the path is judged once it holds a choice for all
 * three levels, which ends in either a solve or a new deal.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.AnimalStoneMaze;

public sealed class AnimalStoneMazeTests
{
    /// <summary>
    /// Deals 300 times from known seeds and checks the rules that hold within every deal, then
    /// checks across all of them where the answers landed.
    /// </summary>
    [Fact]
    public void Every_deal_shows_each_level_three_pictures_and_three_animals_with_one_answer_the_fixed_one_in_the_middle()
    {
        using var caves = new StoneCaves();
        var maze = StoneCaves.Maze;
        Assert.Equal(3, maze.levels);
        var answerDoors = new HashSet<(int Level, int Door)>();
        for (int seed = 0; seed < 300; seed++)
        {
            // Reseeding just before the deal makes a failure repeatable from its seed alone.
            caves.C.Host.Random.Reseed(seed);
            maze.ReGenerate();
            for (int i = 0; i < maze.levels; i++)
            {
                var doors = Enumerable.Range(0, 3).Select(j => StoneCaves.Door(i, j)).ToList();
                Assert.All(doors, d => Assert.Equal(i, d.level));
                // Three distinct values among three doors means that no animal, and on the next
                // line no picture, appears twice in a level.
                Assert.Equal(3, doors.Select(d => d.animalStone).Distinct().Count());
                Assert.Equal(3, doors.Select(d => d.GetComponent<SpriteRenderer>()!.Sprite).Distinct().Count());
                var right = doors.FindAll(d => d.animalStone == maze.answer[i]);
                Assert.Single(right);
                // Keeps the level and door position of the answer; the set drops repeats, so after
                // the loop it holds only the places that occurred.
                answerDoors.Add((i, doors.IndexOf(right[0])));
                // Each door's stone is the marker of its animal, standing before it.
                Assert.All(doors, d => Assert.Equal(maze.stoneMarkers[(int)d.animalStone].GetComponent<SpriteRenderer>()!.Sprite,
                                                    d.animal!.GetComponent<SpriteRenderer>()!.Sprite));
                // The offset is local to the door, so it goes through the door's transform before
                // it is compared with the animal's world position.
                Assert.All(doors, d => Assert.Equal(d.Transform.TransformPoint(d.stoneOffset), d.animal!.Transform.Position));
            }
        }
        // Levels 0 and 1 must have had their answer at all three doors over the seeds, while level
        // 2 had it only at door 1, the middle one: 3 + 3 + 1 = 7 pairs.
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 1) }, answerDoors.Order());
        // Lets frames pass before counting, so that the stones of earlier deals have left the
        // scene and 3 levels of 3 doors leave 9.
        caves.C.Host.StepFrames(2);
        Assert.Equal(9, GameObject.FindObjectsByType<MazeStoneEvent>().Count); // each deal's old stones are gone
    }

    /// <summary>
    /// Walks the right path with a pad and with keys. The listeners join after the scene has
    /// loaded, so the expected count of 0 resets covers only the walk itself.
    /// </summary>
    [Theory]
    [InlineData(Device.Pad)]
    [InlineData(Device.KeyboardMouse)]
    public void The_right_door_of_each_hall_walked_through_solves_the_caves_once_and_its_daylight_leads_home(Device device)
    {
        using var caves = new StoneCaves(device);
        var maze = StoneCaves.Maze;
        int solved = 0, deals = 0;
        maze.solveEvent.AddListener(() => solved++);
        maze.resetEvent.AddListener(() => deals++);
        caves.GoDown();
        for (int i = 0; i < maze.levels; i++)
        {
            caves.GoThrough(StoneCaves.DoorOf(i, maze.answer[i]));
            // Door 0 leads to Hall1, door 1 to Hall2, and the last level's door to EndHall.
            string reached = i + 1 < maze.levels ? $"Hall{i + 1}" : "EndHall";
            Assert.True(StoneCaves.Shown(reached + "/Warm") && !StoneCaves.Shown(reached + "/Cold"), $"{reached} shows no warm lamp after a right door.");
            Assert.True(StoneCaves.Hero.LocalScale.X > 0f, "The hero does not face right after a door.");
        }
        Assert.Equal((1, 0, PuzzleBase.PuzzleStatus.Solve), (solved, deals, maze.puzzleStatus));
        Assert.Empty(maze.playerChoice);
        Assert.True(StoneCaves.Shown("EndHall/WayOn") && StoneCaves.Shown("EndHall/Daylight") && !StoneCaves.Shown("EndHall/Shifted"));
        // The scene change may be seen either at the loading screen or already at its destination,
        // so both names end the walk.
        Assert.True(caves.Hands.WalkUntil(+1, () => caves.C.Host.Scenes.ActiveScene.Name is "LoadingScreen" or "8-交界"), "The daylight never led home.");
    }

    /// <summary>
    /// Makes the mistake on the second of three levels, to show that the lamp reacts at once but
    /// the reset waits for the third choice.
    /// </summary>
    [Fact]
    public void One_wrong_animal_deals_again_fires_the_reset_and_the_hall_after_it_is_cold()
    {
        using var caves = new StoneCaves();
        var maze = StoneCaves.Maze;
        int deals = 0;
        maze.resetEvent.AddListener(() => deals++);
        caves.GoDown();
        caves.GoThrough(StoneCaves.DoorOf(0, maze.answer[0]));
        // With right set to false, DoorOf returns the first door of the level whose stone is not
        // the answer.
        caves.GoThrough(StoneCaves.DoorOf(1, maze.answer[1], right: false));
        Assert.True(StoneCaves.Shown("Hall2/Cold") && !StoneCaves.Shown("Hall2/Warm"), "The hall after a wrong door is not cold.");
        Assert.Equal(0, deals); // the path is only checked when full
        caves.GoThrough(StoneCaves.DoorOf(2, maze.answer[2]));
        Assert.Equal((1, PuzzleBase.PuzzleStatus.Unsolve), (deals, maze.puzzleStatus));
        Assert.Empty(maze.playerChoice);
        Assert.True(StoneCaves.Shown("EndHall/Shifted") && StoneCaves.Shown("EndHall/StartAgain") && !StoneCaves.Shown("EndHall/WayOn"));
        // The new deal must again leave one answer door per level, measured against the answer
        // list as it stands after the deal.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Single(Enumerable.Range(0, 3), j => StoneCaves.Door(i, j).animalStone == maze.answer[i]));
    }

    /// <summary>
    /// Enters a wrong door and returns by the way back, which takes the choice off the path; the
    /// three right doors then solve the maze with no leftover choice in front of them.
    /// </summary>
    [Fact]
    public void Coming_back_out_of_a_cave_returns_to_its_door_and_forgets_it_so_the_level_can_be_tried_again()
    {
        using var caves = new StoneCaves();
        var maze = StoneCaves.Maze;
        caves.GoDown();
        var wrong = StoneCaves.DoorOf(0, maze.answer[0], right: false);
        caves.GoThrough(wrong);
        Assert.Equal([wrong.animalStone], maze.playerChoice);
        var back = maze.exits[0];
        // The way back is aimed at the location of the door that was used, so it has to be set
        // when the hero enters.
        Assert.Same(wrong.GetComponent<Item>()!.Loc!.GameObject, back.TelePortTargetPos);
        caves.GoThrough(back);
        Assert.Empty(maze.playerChoice);
        Assert.True(MathF.Abs(StoneCaves.Hero.Position.X - wrong.Transform.Position.X) < 0.6f, $"Coming out put the hero at {StoneCaves.Hero.Position}, not at the door.");
        foreach (int i in new[] { 0, 1, 2 }) caves.GoThrough(StoneCaves.DoorOf(i, maze.answer[i]));
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, maze.puzzleStatus);
    }

    // Doors entered by their operation: with the per-level events off, none fires, the full path is still checked,
    // and a deal turns the events back on. Reset deals too and forgets the path.
    [Theory]
    [InlineData(true, PuzzleBase.PuzzleStatus.Solve, false)]
    [InlineData(false, PuzzleBase.PuzzleStatus.Unsolve, true)]
    public void With_the_level_events_off_no_level_event_fires_but_the_path_is_checked(bool right, PuzzleBase.PuzzleStatus status, bool eventsBack)
    {
        using var caves = new StoneCaves();
        var maze = StoneCaves.Maze;
        int levelEvents = 0;
        foreach (var e in maze.enterCorrectEvents.Concat(maze.enterWrongEvents)) e.AddListener(() => levelEvents++);
        maze.NextLevelEventOnOff(false);
        // When right is false only the last door is wrong, because the condition still holds for
        // levels 0 and 1; the path therefore fills up and fails on its third choice.
        for (int i = 0; i < 3; i++) StoneCaves.DoorOf(i, maze.answer[i], right: right || i != 2).Enter();
        Assert.Equal((0, status, eventsBack), (levelEvents, maze.puzzleStatus, maze.nextLevelEvent));

        // Puts one choice on the path first, so that the empty path after Reset shows it was
        // cleared.
        StoneCaves.DoorOf(0, maze.answer[0]).Enter();
        int deals = 0;
        // Added only now, so a deal caused by the wrong path above is not counted and Reset must
        // account for exactly one.
        maze.resetEvent.AddListener(() => deals++);
        maze.Reset();
        Assert.Equal((1, PuzzleBase.PuzzleStatus.Unsolve, 0, true), (deals, maze.puzzleStatus, maze.playerChoice.Count, maze.nextLevelEvent));
    }
}
