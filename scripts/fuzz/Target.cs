/*
 * Pairs a source of starting inputs with a deferred set-up that yields the call run on each input.
 * Both kinds of target copy the repository's content under the given root and build an engine host
 * on that copy, so the files written per input stay out of the repository. The save target then
 * goes through the save manager's static state, the scene target through the host's scene loader
 * and one frame.
 */
using System.Text;
using Engine.Core;
using Game.Core;

namespace ReaderFuzz;

/// <summary>
/// One reader under fuzzing: its starting inputs and its load call. The host is made on the first input, since
/// instrumented code may run only once the fuzzer's loop has started.
/// </summary>
internal sealed class Target(Func<IEnumerable<byte[]>> seeds, Func<Action<byte[]>> start)
{
    private Action<byte[]>? _run;

    public IEnumerable<byte[]> Seeds => seeds();

    /// <summary>
    /// The set-up runs on the first call and its delegate is kept, so later inputs share one host
    /// and whatever state earlier ones left in it. If the set-up throws, nothing is stored and the
    /// next call tries again.
    /// </summary>
    public void Run(byte[] input) => (_run ??= start())(input);

    public static Target Save(string root) => new(SaveSeeds, () =>
    {
        var host = MakeHost(Content(root, scene: false), Path.Combine(root, "data"));
        var path = SaveManager.SaveFilePath;
        return input =>
        {
            File.WriteAllBytes(path, SaveFileCipher.Encrypt(input, SaveManager.DefaultSavePassword));
            SaveManager.TryLoadSaveData();
            // Writing the loaded record back out puts the writer under test too, with whatever
            // values the input produced.
            RecordJsonWriter.ToUtf8(SaveManager.saveData);
            // The flag outlives an input because the host does, so it is cleared before the next
            // one.
            SaveRuntime.Current.CorruptSavePending = false;
            GC.KeepAlive(host);
        };
    });

    public static Target Scene(string root) => new(
        () => Directory.GetFiles(Path.Combine(Repository(), "Scenes"), "*.scene.json").Select(File.ReadAllBytes),
        () =>
        {
            var content = Content(root, scene: true);
            var host = MakeHost(content, Path.Combine(root, "data"));
            var file = Path.Combine(content, "Scenes", "Fuzz.scene.json");
            return input =>
            {
                File.WriteAllBytes(file, input);
                host.Scenes.LoadScene("Fuzz");
                // A requested scene becomes active at the end of a frame, so without this step the
                // input would not be loaded.
                host.StepFrames(1);
            };
        });

    private static IEnumerable<byte[]> SaveSeeds()
    {
        // One seed has fields of several kinds filled in, the other only defaults; both are plain
        // text, as the run call does the encrypting.
        var record = new GameData { basePlayScene = "8-交界", fin = true };
        record.itemList[0] = 3;
        record.INTList.AddOrReplace("m1ckpt_2_item_0", 3);
        record.motionData.speedHist.AddRange([0.5f, 1f]);
        return [RecordJsonWriter.ToUtf8(record), RecordJsonWriter.ToUtf8(new GameData())];
    }

    private static EngineHost MakeHost(string content, string data)
        => new(new HostOptions { ContentRoot = content, DataPath = data, Seed = 1, RegisterTypes = Game.GameTypes.Register, LogToConsole = false });

    // A copy of the shipped content without the font and sounds; for scenes, the build list also names "Fuzz".
    private static string Content(string root, bool scene)
    {
        var repo = Repository();
        var content = Path.Combine(root, "content");
        foreach (var f in Directory.GetFiles(repo, "*", SearchOption.AllDirectories))
        {
            if (f.EndsWith(".ttc", StringComparison.Ordinal) || f.EndsWith(".wav", StringComparison.Ordinal)) continue;
            var to = Path.Combine(content, Path.GetRelativePath(repo, f));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(f, to, overwrite: true);
        }
        if (scene)
        {
            File.WriteAllText(Path.Combine(content, "Scenes", "Fuzz.scene.json"), """{"objects":[]}""");
            var list = File.ReadAllText(Path.Combine(content, "BuildScenes.json"));
            // Just past the opening bracket: for [{A}] this is 1, giving [{Fuzz},{A}]. The
            // inserted text ends in a comma, so it counts on an entry following.
            int at = list.IndexOf('[', StringComparison.Ordinal) + 1;
            File.WriteAllText(Path.Combine(content, "BuildScenes.json"), list[..at] + """{"name":"Fuzz","path":"Scenes/Fuzz"},""" + list[at..], Encoding.UTF8);
        }
        return content;
    }

    private static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "BuildScenes.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("The repository's content folder was not found above the harness.");
    }
}
