/*
 * Feeds 2000 damaged versions of a good preferences file to PlayerPreferences and checks that
 * reading never loses the player's data. ReaderFuzz.Run calls the check for each input and returns
 * a text that must be empty; the check reports a broken rule by throwing. The fixed seed 105 makes
 * a failure repeatable.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Seeded mutations of a preferences file: it reads or is kept, and what is written after reads cleanly.</summary>
public sealed class PreferencesMutationTests
{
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
        var inputs = new InputMutator(105, [File.ReadAllBytes(path)]).Take(2000);
        int n = 0;
        var escaped = ReaderFuzz.Run(inputs, i =>
        {
            File.WriteAllBytes(path, i.Bytes);
            // Removes the backup of the previous input, so that one found below belongs to this
            // input.
            File.Delete(path + ".bak");
            var p = new PlayerPreferences(path);
            // The file must still hold the exact input bytes after the read, and a backup, if one
            // was made, must hold them too.
            bool kept = File.ReadAllBytes(path).AsSpan().SequenceEqual(i.Bytes)
                        && (!File.Exists(path + ".bak") || File.ReadAllBytes(path + ".bak").AsSpan().SequenceEqual(i.Bytes));
            if (!kept) throw new InvalidDataException("the preferences file was lost");
            if (++n % 10 != 0) return; // writing syncs the disk: check the written file on a sample
            p.Save();
            // The read of the damaged file may have logged, so only messages added after this
            // count matter.
            int before = t.Logs.Count;
            _ = new PlayerPreferences(path);
            if (t.Logs.Count != before) throw new InvalidDataException("a written preferences file did not read cleanly: " + t.Logs[^1].Text);
        }, t.Logs, "Engine.Platform");
        Assert.True(escaped.Length == 0, escaped);
    }
}
