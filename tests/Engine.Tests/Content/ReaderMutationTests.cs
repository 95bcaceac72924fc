using System.Text;
using Engine.Animation;
using Engine.Audio;
using Engine.Dialogue;
using Engine.Input;
using Engine.Platform;

namespace Engine.Tests.Content;

/// <summary>
/// Seeded mutations of the shipped files, fed to each engine reader's public load call: nothing may escape it,
/// and the preferences file is never lost.
/// </summary>
public sealed class ReaderMutationTests
{
    private const int Count = 2000;

    private static string Shipped => Path.Combine(Text.ShippedFont.Path, "..", "..");

    private static List<byte[]> Corpus(string folder, string pattern)
        => Directory.GetFiles(Path.Combine(Shipped, folder), pattern).Select(File.ReadAllBytes).ToList();

    private static void Clean(string escaped) => Assert.True(escaped.Length == 0, escaped);

    [Fact]
    public void Dialogue_databases()
    {
        using var t = new TestHost();
        var inputs = new InputMutator(101, Corpus("Dialogue", "*.json")).Take(Count);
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
    public void Input_actions()
    {
        using var t = new TestHost();
        var inputs = new InputMutator(103, Corpus("Input", "*.json")).Take(Count);
        Clean(ReaderFuzz.Run(inputs, i => InputActionAsset.FromJson(i.Text), t.Logs, "Engine.Input"));
    }

    [Fact]
    public void Animator_controllers()
    {
        var inputs = new InputMutator(104, Corpus("animators", "*.controller.json")).Take(Count);
        using var t = new TestHost(dir =>
        {
            foreach (var f in Directory.GetFiles(Path.Combine(Shipped, "animators"))) TestHost.WriteFile(dir, "animators/" + Path.GetFileName(f), File.ReadAllText(f));
            for (int i = 0; i < inputs.Count; i++) File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(dir, "Fuzz")).FullName, $"{i}.controller.json"), inputs[i].Bytes);
        });
        var controllers = AnimatorControllers.Of(t.Host);
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, _ => controllers.Load($"Fuzz/{n++}"), t.Logs, "Engine.Animation"));
    }

    [Fact]
    public void Preferences_are_read_or_kept()
    {
        using var t = new TestHost();
        var path = Path.Combine(t.DataDir, "prefs.json");
        var good = new PlayerPreferences(path);
        good.SetInt("InputType", 2);
        good.SetFloat("Music_Vol", 0.75f);
        good.SetString("GameLanguage", "日本語");
        good.SetInt("EULA_Accepted", 1);
        good.Save();
        var inputs = new InputMutator(105, [File.ReadAllBytes(path)]).Take(Count);
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, i =>
        {
            File.WriteAllBytes(path, i.Bytes);
            File.Delete(path + ".bak");
            var p = new PlayerPreferences(path);
            bool kept = File.ReadAllBytes(path).AsSpan().SequenceEqual(i.Bytes)
                        && (!File.Exists(path + ".bak") || File.ReadAllBytes(path + ".bak").AsSpan().SequenceEqual(i.Bytes));
            if (!kept) throw new InvalidDataException("the preferences file was lost");
            if (++n % 10 != 0) return; // writing syncs the disk: check the written file on a sample
            p.Save();
            int before = t.Logs.Count;
            _ = new PlayerPreferences(path);
            if (t.Logs.Count != before) throw new InvalidDataException("a written preferences file did not read cleanly: " + t.Logs[^1].Text);
        }, t.Logs, "Engine.Platform"));
    }
}
