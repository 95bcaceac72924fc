using System.Numerics;
using Engine.Diagnostics;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Soak;

/// <summary>
/// The soak's checks catch what they are there to catch: in a level handed over to play each check holds, and a
/// fault of each kind put in by hand is named after the frame it happened in.
/// </summary>
[Collection(nameof(SoakTests))]
public sealed class SoakInvariantsTests
{
    public static TheoryData<string, string> Faults() => new()
    {
        { "error", "logged [Error] a table row is missing" },
        { "time", "time scale 3" },
        { "state", "game state 9 is none of the states" },
        { "save", "the save file does not read" },
        { "hero", "the hero at (" },
        { "frozen", "the hero could not move for 600 frames of play" },
        // A conversation playing by itself may hold the hero longer than a panel may (the bee's three lines, 306 frames).
        { "talking", "a conversation held the hero for 1800 frames of play" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_fault_is_named(string fault, string named)
    {
        var input = new ScriptedInput();
        using var session = new SoakSession("8-交界", input);
        var checks = new SoakInvariants(() => session.Content, new RandomPlayer(1, input, () => session.Content.Host));
        Assert.True(session.Start());
        var save = Path.Combine(session.Content.DataDir, SaveManager.SaveFileName);
        for (int i = 0; i < 600 && !(GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay && File.Exists(save)); i++)
        {
            session.Step(1f / 60f);
            Assert.Null(checks.Broken());
        }
        Assert.True(File.Exists(save), "The level never saved.");

        session.Step(1f / 60f);
        switch (fault)
        {
            case "error": Log.Error("a table row is missing"); break;
            case "time": GameTime.TimeScale = 3f; break;
            case "state": GameManager.Instance.GameState = (GameManager.GameStateEnum)9; break;
            case "save": File.WriteAllBytes(save, new byte[64]); break;
            case "hero": GameManager.Instance.Player!.Transform.Position = new Vector3(1000f, 0f, 0f); break;
            case "frozen": HoldFrozen(checks, talking: false, 600); break;
            case "talking": HoldFrozen(checks, talking: true, 1800); break;
        }
        Assert.Contains(named, checks.Broken());
    }

    // The hero kept from walking for that many frames of play, each judged sound, as the frame after is not; when
    // talking, by the level's bee conversation, which holds the hero while its lines play by themselves.
    private static void HoldFrozen(SoakInvariants checks, bool talking, int frames)
    {
        var gm = GameManager.Instance;
        if (talking) Engine.Core.GameObject.Find("StillZone")!.GetComponent<DialogueZone>()!.StartDialogue();
        for (int i = 0; i < frames; i++)
        {
            gm.CanMove = false;
            Assert.Null(checks.Broken());
        }
    }
}
