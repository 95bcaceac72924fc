using Engine.Audio;
using Engine.Content;

namespace Game.Tests.Content;

/// <summary>The shipped sound bank against the sounds our kit makes: nothing it names is missing or unreadable,
/// the music loops are real pieces, not stand-ins, and the audio stays small.</summary>
public sealed class SoundContentTests
{
    [Fact]
    public void Every_clip_the_bank_names_is_a_readable_sound_of_the_kit_and_the_audio_stays_under_20_MB()
    {
        string content = Support.RepositoryContent.Find();
        string audio = Path.Combine(content, "audio");
        var bank = SoundBankReader.Read(File.ReadAllText(Path.Combine(audio, "SoundBank.json")), new ContentRoot(content), "SoundBank.json");

        Assert.Empty(bank.Clips.Values.Where(c => c.Path is null || c.Length <= 0).Select(c => c.Key));
        var loops = bank.Clips.Values.Where(c => c.Key.StartsWith("audio/music/", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, loops.Count);
        Assert.All(loops, c => Assert.InRange(c.Length, 30, 90));
        Assert.All(bank.Clips.Values.Where(c => c.Key.StartsWith("audio/ambience/", StringComparison.Ordinal)), c => Assert.InRange(c.Length, 10, 90));

        long bytes = Directory.EnumerateFiles(audio, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 20L * 1024 * 1024, $"content/audio holds {bytes / 1024} KiB; keep it under 20 MB.");
    }
}
