using System.Diagnostics;

namespace Game.Tests.Content;

/// <summary>
/// The scripts under scripts/ are our editor: what they write is committed. Each one is run into a temporary
/// folder, and every file it writes must equal the committed file byte for byte.
/// </summary>
public sealed class GeneratedContentTests
{
    private static readonly string Repo = Path.GetFullPath(Path.Combine(Support.RepositoryContent.Find(), ".."));

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(Repo, "scripts"), "make-*.py").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void What_the_script_writes_is_what_is_committed(string script)
    {
        var root = Path.Combine(Path.GetTempPath(), "mw-generated", Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = Run(script, root);
            Assert.True(code == 0, $"scripts/{script} failed ({code}):\n{output}");
            var written = Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [];
            Assert.True(written.Length > 0, $"scripts/{script} wrote nothing under the output root it was given.");
            var stale = new List<string>();
            foreach (var file in written)
            {
                var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
                var committed = Path.Combine(Repo, rel);
                if (!File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(file))) stale.Add(rel);
            }
            Assert.True(stale.Count == 0,
                $"Generated content differs from what scripts/{script} writes: {string.Join(", ", stale)}. Run `python3 scripts/{script}` and commit the result.");
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    private static (int Code, string Output) Run(string script, string root)
    {
        var start = new ProcessStartInfo("python3") { WorkingDirectory = Repo, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine("scripts", script));
        start.ArgumentList.Add(root);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("python3 could not be started; it is needed to check generated content.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(true);
            return (-1, $"timed out\n{stderr}");
        }
        return (process.ExitCode, stdout.Result + stderr);
    }
}
