/*
 * Damages shipped dialogue, audio and animator files and runs the results through their readers.
 * Corpus loads the raw bytes, InputMutator turns them into a list of inputs from a fixed number,
 * and ReaderFuzz.Run calls the reader and returns a text that must be empty. Animator controllers
 * are loaded by key, so their inputs are first written to disk.
 */
using System.Text;
using Engine.Animation;
using Engine.Audio;
using Engine.Dialogue;

namespace Engine.Tests.Content;

/// <summary>
/// Seeded mutations of the shipped files, fed to each engine reader's public load call: nothing may escape it,
/// and no reader fault is caught further up.
/// </summary>
public sealed class ReaderMutationTests
{
    private const int Count = 2000;

    private static string Shipped => Path.Combine(Text.ShippedFont.Path, "..", "..");

    private static List<byte[]> Corpus(string folder, string pattern)
        => Directory.GetFiles(Path.Combine(Shipped, folder), pattern).Select(File.ReadAllBytes).ToList();

    /// <summary>
    /// The text doubles as the assertion message, so a failed run prints what was reported.
    /// </summary>
    private static void Clean(string escaped) => Assert.True(escaped.Length == 0, escaped);

    [Fact]
    public void Dialogue_databases()
    {
        using var t = new TestHost();
        var inputs = new InputMutator(101, Corpus("Dialogue", "*.json")).Take(10000); // small files: many inputs are cheap
        Clean(ReaderFuzz.Run(inputs, i => DialogueDatabase.Parse(i.Text, "fuzz"), t.Logs, "Engine.Dialogue"));
    }

    [Fact]
    public void Sound_bank()
    {
        using var t = new TestHost();
        var inputs = new InputMutator(102, Corpus("audio", "*.json")).Take(Count);
        Clean(ReaderFuzz.Run(inputs, i => SoundBankReader.Read(i.Text, t.Host.Resources.Root, "fuzz"), t.Logs, "Engine.Audio"));
    }

    [Fact]
    public void Animator_controllers()
    {
        // The inputs are made before the host because its setup callback writes them out as
        // numbered files.
        var inputs = new InputMutator(104, Corpus("animators", "*.controller.json")).Take(Count);
        using var t = new TestHost(dir =>
        {
            foreach (var f in Directory.GetFiles(Path.Combine(Shipped, "animators"))) TestHost.WriteFile(dir, "animators/" + Path.GetFileName(f), File.ReadAllText(f));
            for (int i = 0; i < inputs.Count; i++) File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(dir, "Fuzz")).FullName, $"{i}.controller.json"), inputs[i].Bytes);
        });
        var controllers = AnimatorControllers.Of(t.Host);
        // The counter pairs calls with files: the first call loads Fuzz/0, the next Fuzz/1. This
        // relies on Run calling the action once per input.
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, _ => controllers.Load($"Fuzz/{n++}"), t.Logs, "Engine.Animation"));
    }
}
