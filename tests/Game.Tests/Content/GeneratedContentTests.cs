/*
 * Reruns the Python content builders into a temporary folder and compares the result with the
 * committed files. WithRoot supplies and removes the folder, Run starts the script, Written lists
 * what appeared, and ReadList maps each generated path to its builder. The tests cover a full run,
 * a run of one named builder and a run with an unknown name. They need python3 on the path and
 * start the script from the repository root.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>
/// The builders under scripts/content/ are our editor: what they write is committed, and content/generated.json
/// lists each generated file with its builder. The entry (scripts/make-content.py) is rerun into a temporary
/// folder: every file it writes, the list included, must equal the committed file byte for byte, and a
/// difference names the builder to rerun.
/// </summary>
public sealed class GeneratedContentTests
{
    /// <summary>
    /// Used under both the output folder and the repository, and compared with the paths from
    /// Written, so it must stay relative and use forward slashes.
    /// </summary>
    private const string List = "content/generated.json";
    private static readonly string Repo = Path.GetFullPath(Path.Combine(Support.RepositoryContent.Find(), ".."));

    [Fact]
    public void What_the_builders_write_is_what_is_committed_and_listed()
    {
        WithRoot(root =>
        {
            var (code, output) = Run(root);
            Assert.True(code == 0, $"scripts/make-content.py failed ({code}):\n{output}");
            var builders = ReadList(Path.Combine(root, List));
            var written = Written(root);
            // The list is itself one written file, so a count of 1 would mean that no builder
            // produced anything.
            Assert.True(written.Count > 1, "scripts/make-content.py wrote nothing under the output root it was given.");
            // Checks both directions at once: a written file missing from the list fails, and so
            // does a listed file that was not written. It must come before the stale check, which
            // looks up builders[rel] and would throw on an unlisted path.
            Assert.Equal(written.Where(p => p != List).Order(StringComparer.Ordinal), builders.Keys.Order(StringComparer.Ordinal));

            var stale = written.Where(rel => !SameAsCommitted(root, rel))
                .Select(rel => rel == List ? $"{List} (the list itself: rerun the whole entry)" : $"{rel} (rerun {builders[rel]})")
                .ToList();
            Assert.True(stale.Count == 0,
                $"Generated content differs from what its builder writes: {string.Join(", ", stale)}. " +
                "Run `python3 scripts/make-content.py BUILDER` (or with no name, everything) and commit the result.");

            var unmade = ReadList(Path.Combine(Repo, List)).Keys.Where(p => !builders.ContainsKey(p)).ToList();
            Assert.True(unmade.Count == 0, $"{List} lists files no builder writes any more: {string.Join(", ", unmade)}. Run `python3 scripts/make-content.py`.");
        });
    }

    [Fact]
    public void A_builder_run_by_name_writes_its_own_files_and_keeps_the_rest_of_the_list()
    {
        WithRoot(root =>
        {
            var (code, output) = Run(root, "physics_sprites");
            Assert.True(code == 0, $"scripts/make-content.py physics_sprites failed ({code}):\n{output}");
            var listed = ReadList(Path.Combine(Repo, List));
            // The list is appended because a run by name writes it as well, beside the files of
            // the one builder.
            var own = listed.Where(e => e.Value == "art/physics_sprites").Select(e => e.Key).Append(List).Order(StringComparer.Ordinal);
            Assert.Equal(own, Written(root).Order(StringComparer.Ordinal));
            Assert.True(SameAsCommitted(root, List), "A run by name changed the other builders' entries of the list.");
        });
    }

    [Fact]
    public void An_unknown_builder_name_fails_and_names_the_builders()
    {
        WithRoot(root =>
        {
            var (code, output) = Run(root, "no_such_builder");
            Assert.NotEqual(0, code);
            Assert.Contains("scenes/level_scenes", output);
            // WithRoot only makes up the path, so after a failed run the folder may be absent;
            // absent and empty both pass.
            Assert.False(Directory.Exists(root) && Directory.EnumerateFileSystemEntries(root).Any(), "A failed run wrote files.");
        });
    }

    /// <summary>
    /// The body gets a unique path that does not exist yet, so parallel runs cannot collide. The
    /// finally block deletes the folder even when an assertion throws.
    /// </summary>
    private static void WithRoot(Action<string> body)
    {
        var root = Path.Combine(Path.GetTempPath(), "mw-generated", Guid.NewGuid().ToString("N"));
        try { body(root); }
        finally { if (Directory.Exists(root)) Directory.Delete(root, true); }
    }

    /// <summary>
    /// Backslashes become forward slashes so that the paths match the keys of the list on Windows
    /// too. A missing folder gives an empty list.
    /// </summary>
    private static List<string> Written(string root) =>
        Directory.Exists(root)
            ? Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).ToList()
            : [];

    /// <summary>
    /// A file with no committed counterpart counts as different. The file under root must exist, or
    /// the read throws.
    /// </summary>
    private static bool SameAsCommitted(string root, string rel)
    {
        var committed = Path.Combine(Repo, rel);
        return File.Exists(committed) && File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(root, rel)));
    }

    /// <summary>
    /// ToDictionary throws on a repeated path, so a file claimed by two entries fails the test
    /// here.
    /// </summary>
    private static Dictionary<string, string> ReadList(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("generated").EnumerateArray()
            .ToDictionary(e => e.GetProperty("path").GetString()!, e => e.GetProperty("builder").GetString()!);
    }

    private static (int Code, string Output) Run(string root, params string[] builders)
    {
        var start = new ProcessStartInfo("python3") { WorkingDirectory = Repo, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine("scripts", "make-content.py"));
        start.ArgumentList.Add("--out");
        start.ArgumentList.Add(root);
        foreach (var b in builders) start.ArgumentList.Add(b);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("python3 could not be started; it is needed to check generated content.");
        // Standard output is drained in the background while standard error is read to its end.
        // Reading them one after the other could hang, with the script blocked on a full pipe that
        // nobody reads.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(120_000))
        {
            // True kills the child processes as well, so that none goes on writing into the folder
            // about to be deleted.
            process.Kill(true);
            return (-1, $"timed out\n{stderr}");
        }
        return (process.ExitCode, stdout.Result + stderr);
    }
}
