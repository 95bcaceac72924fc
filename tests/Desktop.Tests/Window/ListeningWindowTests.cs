using System.Globalization;
using Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Desktop.Tests.Window;

/// <summary>
/// The game played in the real window into a sound server of the test's own (a null sink, recorded from its
/// monitor): the title's music, silence under the pause screen, the hero's footsteps on the first level's grass
/// and a sound when the pause screen's selection moves. The last two are heard with the music and ambience
/// turned to 0 in the options, so nothing but the interface and the feet can sound.
/// </summary>
public sealed class ListeningWindowTests(ITestOutputHelper output) : IDisposable
{
    private const double Heard = 0.004, Silent = 0.001;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [ListeningFact]
    public void The_title_has_music_the_pause_is_silent_the_feet_and_the_menus_sound()
    {
        using var server = NullSinkServer.Start(out var failure);
        Assert.True(server is not null, "The test's own audio server did not start: " + failure);

        var (withMusic, logA) = Play(server!, "music", volumes: 100, ["--scene", "4-StartScreen"], () =>
        [
            WaitFor("Scene \"4-StartScreen\" is active.", 30), "sleep 1.5", Record(server!, "title", 2),
            Choose, Choose, // the user agreement, Sign in
            "sleep 1", "xdotool key space; sleep 3.5", Choose, // press any key, the buttons fade in, New game
            WaitFor("Scene \"8-交界\" is active.", 40), "sleep 3", Key("Escape"), "sleep 1.5", Record(server!, "paused", 1.5),
        ]);
        var (sfx, logB) = Play(server!, "sfx", volumes: 0, ["--scene", "8-交界"], () =>
        [
            WaitFor("Scene \"8-交界\" is active.", 40), "sleep 3", Record(server!, "standing", 1.5),
            "xdotool keydown Right", Record(server!, "walking", 1.5), "xdotool keyup Right", "sleep 0.5",
            Key("Escape"), "sleep 1.5", Record(server!, "paused", 1), Key("Down"), $"( {Record(server!, "moving", 1.5)} ) & sleep 0.3", Key("Down"), "wait", // the first Down only selects
        ]);

        var rms = new Dictionary<string, double>
        {
            ["music at the title"] = Loudness.Rms(withMusic("title")),
            ["paused (music on)"] = Loudness.Rms(withMusic("paused")),
            ["standing (music and ambience at 0)"] = Loudness.Rms(sfx("standing")),
            ["walking on the grass"] = Loudness.Rms(sfx("walking")),
            ["paused (music and ambience at 0)"] = Loudness.Rms(sfx("paused")),
            ["moving between the pause buttons"] = Loudness.Rms(sfx("moving")),
        };
        foreach (var (moment, value) in rms) output.WriteLine($"{moment}: RMS {value.ToString("0.0000", CultureInfo.InvariantCulture)}");
        string Report() => string.Join("; ", rms.Select(p => $"{p.Key} {p.Value:0.0000}")) + $"\nLog of the run with music:\n{logA}\nLog of the run without:\n{logB}";

        Assert.True(rms["music at the title"] > Heard, "The title is silent: " + Report());
        Assert.True(rms["paused (music on)"] < Silent, "The music plays on under the pause screen: " + Report());
        Assert.True(rms["standing (music and ambience at 0)"] < Silent, "Something sounds with the music and ambience at 0: " + Report());
        Assert.True(rms["walking on the grass"] > Heard, "The hero's feet make no sound: " + Report());
        Assert.True(rms["moving between the pause buttons"] > rms["paused (music and ambience at 0)"] + Heard / 2,
            "Moving between the pause screen's buttons makes no sound: " + Report());
    }

    // One run of the game with its own data folder: the options' music and ambience volumes set, the script
    // played, and the recordings found by name afterwards.
    private (Func<string, string> Recording, string Log) Play(NullSinkServer server, string run, int volumes, string[] args, Func<string[]> steps)
    {
        var data = Path.Combine(_dir, run);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            $$"""{ "GameLanguage": { "string": "English" }, "Music_Vol": { "float": {{volumes}} }, "AMB_Vol": { "float": {{volumes}} } }""");
        _log = Path.Combine(data, "log.txt");
        _recordings = Path.Combine(data, "rec");
        Directory.CreateDirectory(_recordings);
        var (code, text) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), string.Join("; ", steps().Append("true")), server.Environment,
            [.. args, "--data-dir", data]);
        var log = File.Exists(_log) ? File.ReadAllText(_log) : "(no log file)";
        Assert.True(code == 0, $"The '{run}' run stopped with {code} (3: a scene never came). Log:\n{log}\nOutput:\n{text}");
        var folder = _recordings;
        return (name => Path.Combine(folder, name + ".wav"), log);
    }

    private string _log = "", _recordings = "";

    private string WaitFor(string text, int seconds)
        => $"n=0; until grep -qF '{text}' '{_log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt {seconds * 5} ] && exit 3; done";

    private string Record(NullSinkServer server, string name, double seconds) => server.RecordCommand(Path.Combine(_recordings, name + ".wav"), seconds);

    private const string Choose = "xdotool key Down; sleep 0.5; xdotool key Return; sleep 1.5";

    private static string Key(string name) => $"xdotool keydown {name}; sleep 0.08; xdotool keyup {name}; sleep 0.3";

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
