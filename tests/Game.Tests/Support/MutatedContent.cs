/*
 * Builds a throwaway content root from the shipped content, writes each mutated byte input into it
 * under its list index, and only then creates an engine host over that root, so the host reads the
 * mutants as ordinary content. With scenes set, input i can be loaded as scene F followed by i.
 * Dispose shuts the host down before deleting the root that holds its content and data.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>A copy of the shipped content (without the font) plus the mutated inputs as numbered files, and a host over it.</summary>
internal sealed class MutatedContent : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    public MutatedContent(List<InputMutator.Input> inputs, string folder, string extension, bool scenes = false)
    {
        var content = Path.Combine(_root, "content");
        var repo = GameHost.RepoContent;
        foreach (var f in Directory.GetFiles(repo, "*", SearchOption.AllDirectories))
        {
            if (f.EndsWith(".ttc", StringComparison.Ordinal) || f.EndsWith(".wav", StringComparison.Ordinal) || f.EndsWith(".ogg", StringComparison.Ordinal)) continue;
            var to = Path.Combine(content, Path.GetRelativePath(repo, f));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(f, to);
        }
        var dir = Directory.CreateDirectory(Path.Combine(content, folder)).FullName;
        // The list index is the file name, so a failure on file 3 points back to inputs[3].
        for (int i = 0; i < inputs.Count; i++) File.WriteAllBytes(Path.Combine(dir, i + extension), inputs[i].Bytes);
        if (scenes)
        {
            // This replaces the copied build list, so it names only the mutants: index 2 in folder
            // Scenes becomes F2 at Scenes/2, without the extension.
            var list = string.Join(",", Enumerable.Range(0, inputs.Count).Select(i => $"{{\"name\":\"F{i}\",\"path\":\"{folder}/{i}\"}}"));
            File.WriteAllText(Path.Combine(content, "BuildScenes.json"), "{\"scenes\":[" + list + "]}");
        }
        Host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = Path.Combine(_root, "data"), Seed = 1, RegisterTypes = Game.GameTypes.Register, LogToConsole = false });
        Host.Logger.OnMessage += Logs.Add;
    }

    public EngineHost Host { get; }
    public List<LogMessage> Logs { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
