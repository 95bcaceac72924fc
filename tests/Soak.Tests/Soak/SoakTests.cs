using System.Text.Json;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Soak;

/// <summary>
/// Random play on every scene of the build list. In the suite each scene plays a few thousand frames of fixed
/// seeds; scripts/soak.sh runs the long soak with fresh seeds through <see cref="Long_soak"/> and replays a seed
/// through <see cref="Replay"/>.
/// </summary>
[Collection(nameof(SoakTests))] // alone: the memory figures are the whole process's
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Frames = 3000;
    private const int WarmUp = 1000;
    private const int Settle = 600;
    private const long MemoryBound = 1 << 20; // bytes a run may grow after warm-up; flat runs stay within tens of KiB

    public static TheoryData<string> BuildScenes() => new(SceneNames());

    private static string[] SceneNames()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Find(), "BuildScenes.json")));
        return [.. list.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetProperty("name").GetString()!)];
    }

    [Theory]
    [MemberData(nameof(BuildScenes))]
    public void Every_scene_plays_randomly_without_a_fault_and_with_flat_memory(string scene)
    {
        var report = Soak.Run(scene, seed: 1, Frames, WarmUp);
        output.WriteLine(report.ToString());
        Assert.Null(Judge(report));
    }

    [Fact]
    public void A_seed_plays_the_same_run_again_and_another_seed_another()
    {
        var first = Soak.Run("8-交界", 7, 1500, 500);
        var again = Soak.Run("8-交界", 7, 1500, 500);
        var other = Soak.Run("8-交界", 8, 1500, 500);
        Assert.Equal(first.Trace, again.Trace);
        Assert.Equal(first.Visited, again.Visited);
        Assert.NotEqual(first.Trace, other.Trace);
    }

    /// <summary>Seeds the long soak failed on, replayed to the frame of their fault: each now plays through it.</summary>
    [Theory]
    [InlineData("4-StartScreen", 441022604, 10180)] // paused while the level handed over to play: the resume left the hero frozen
    [InlineData("DLC-柳家村-砍树", 451022621, 14782)] // the same, on a pad
    [InlineData("8-交界", 345664380, 17917)] // the bee's conversation holds the hero 306 frames, past the bound for a panel
    [InlineData("4-StartScreen", 345664377, 20000)] // the last scene held through the physics library's reused slots at the end
    [InlineData("Startup", 943930380, 2068)] // the bee's hold while another zone's ending cleared the shared "a conversation plays" flag
    [InlineData("LanguageSelect", 943930357, 20000)] // warmed up before any text was shown: the first text's fill read as growth
    [InlineData("DLC-柳家村-砍树", 842051903, 4915)] // a resume with nothing paused gave back the last pause's frozen hero
    [InlineData("ScriptDemo", 832051911, 2432)] // the pause key's resume over a script's time stop gave back movement no pause saved
    [InlineData("ShrineDemo", 832051940, 20000)] // the input manager's last pointer hits held the scene before the load
    [InlineData("8-交界", 832052000, 20000)] // removed physics bodies, kept in the library's reused slots, held their scene
    [InlineData("MemoryDemo", 832052087, 20000)] // the input manager's cached hero and the dialogue's found receivers held the last scene
    [InlineData("RewindShrine", 10275502, 1000)] // the rewind shrine walks the hero back without input for about 9 s, by design
    [InlineData("MaskHall", 704750465, 20000)] // the save manager kept the hero of its last restore, and with it that visit's scene
    public void A_seed_the_long_soak_failed_on_plays_through(string scene, int seed, int frames)
    {
        // Played on past the fault's frame, a scene load: memory measured on a load's own frame holds its passing buffers.
        var report = Soak.Run(scene, seed, frames + Settle, frames / 4);
        output.WriteLine(report.ToString());
        Assert.Null(Judge(report));
    }

    // A long run's first quarter is its warm-up; a replay warms up as the run it replays did.
    private static int LongWarmUp(int frames) => frames / 4;

    /// <summary>Replays the seed named by MW_SOAK_REPLAY ("scene|seed|frames"), as the long soak prints it; nothing when unset.</summary>
    [Fact]
    public void Replay()
    {
        if (Environment.GetEnvironmentVariable("MW_SOAK_REPLAY") is not { Length: > 0 } replay) return;
        var parts = replay.Split('|');
        int frames = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
        var report = Soak.Run(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), frames, LongWarmUp(frames));
        output.WriteLine(report.ToString());
        Assert.Null(Judge(report));
    }

    /// <summary>
    /// The long soak: while MW_SOAK_SECONDS lasts, every scene in turn with fresh seeds from MW_SOAK_SEED, each
    /// failure and each scene's memory appended to MW_SOAK_LOG as it happens; nothing when unset.
    /// </summary>
    [Fact]
    public void Long_soak()
    {
        if (Environment.GetEnvironmentVariable("MW_SOAK_SECONDS") is not { Length: > 0 } seconds) return;
        var until = DateTime.UtcNow.AddSeconds(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
        int seed = int.Parse(Environment.GetEnvironmentVariable("MW_SOAK_SEED") ?? "1", System.Globalization.CultureInfo.InvariantCulture);
        int frames = int.Parse(Environment.GetEnvironmentVariable("MW_SOAK_FRAMES") ?? "20000", System.Globalization.CultureInfo.InvariantCulture);
        var log = Environment.GetEnvironmentVariable("MW_SOAK_LOG") ?? Path.Combine(Path.GetTempPath(), "mw-soak.log");
        var scenes = SceneNames();
        var faults = new List<SoakFault>();
        // Caches the whole process shares (the font every host reads) fill in its first runs: one unjudged pass
        // over every scene first, so the judged runs measure growth, not a first fill.
        foreach (var scene in scenes) Soak.Run(scene, seed, frames / 4, frames / 8);
        for (int run = 0; DateTime.UtcNow < until; run++, seed++)
        {
            var report = Soak.Run(scenes[run % scenes.Length], seed, frames, LongWarmUp(frames));
            var fault = Judge(report);
            var line = fault is { } f
                ? $"FAIL {f}\n  replay: scripts/soak.sh --replay '{f.Scene}|{f.Seed}|{f.Frame}'"
                : $"ok   {report}";
            if (fault is not null) faults.Add(fault);
            File.AppendAllText(log, line + "\n");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The run's fault, else memory or textures that grew past the bound, or glyph pages that kept coming. One new
    // page is the atlas taking text shown for the first time (a conversation's lines); a leak adds them run after run.
    // A texture held on costs its native copy in a window, which the managed heap does not see (a render target's).
    private static SoakFault? Judge(SoakReport report)
    {
        if (report.Fault is not null) return report.Fault;
        if (report.Growth < MemoryBound && report.TextureGrowth < MemoryBound && report.End.GlyphPages - report.WarmUp.GlyphPages <= 1) return null;
        return new SoakFault(report.Scene, report.Seed, report.Frames, report.Visited[^1], "", $"memory did not stay flat: {report}");
    }
}
