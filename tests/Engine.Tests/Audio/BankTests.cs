/*
 * Covers reading audio content, from single clip headers up to whole sound banks. The header tests
 * call WavHeader and OggVorbisHeader directly, on files or on damaged byte arrays. The faulty
 * banks are written into a TestHost folder and then used through AudioSystem, which shows that bad
 * data costs sound and log entries but throws nothing. The last test reads the game's real bank,
 * which FindContent locates on disk.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public class BankTests
{
    [Theory]
    [InlineData(22050, 0.5)]
    [InlineData(8000, 0.125)]
    public void Clip_length_comes_from_the_wav_header(int rate, double seconds)
    {
        // A fresh folder for each case keeps the two rates from writing the same c.wav.
        var dir = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
        AudioFixture.WriteSilence(dir, "c.wav", seconds, rate);
        Assert.True(WavHeader.TryRead(Path.Combine(dir, "c.wav"), out var info));
        Assert.Equal((rate, 1, 8), (info.SampleRate, info.Channels, info.BitsPerSample));
        Assert.Equal(seconds, info.Length, 4);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void An_ogg_vorbis_clip_reads_its_rate_channels_and_length_and_a_damaged_one_is_refused()
    {
        // tone.ogg: 0.75 s of stereo at 11,025 Hz, as oggenc wrote it.
        string path = Path.Combine(AppContext.BaseDirectory, "Audio", "tone.ogg");
        Assert.True(OggVorbisHeader.TryRead(path, out var info));
        Assert.Equal((11025, 2), (info.SampleRate, info.Channels));
        Assert.Equal(0.75, info.Length, 3);

        byte[] whole = File.ReadAllBytes(path);
        // Twenty bytes end inside the first Ogg page header, whose fixed part is 27 bytes; the
        // others are a longer cut, a different container and an empty stream.
        foreach (var damaged in new[] { whole[..20], whole[..200], "RIFF....WAVE"u8.ToArray(), [] })
            Assert.False(OggVorbisHeader.TryRead(new MemoryStream(damaged), out _));
        var wrongId = (byte[])whole.Clone();
        // Byte 26 of an Ogg page holds its segment count, and the packet starts after the 27 fixed
        // bytes and that many table bytes. One more byte skips the packet type and lands on the
        // "v".
        wrongId[whole[26] + 27 + 1] = (byte)'x'; // "vorbis" spelt wrong
        Assert.False(OggVorbisHeader.TryRead(new MemoryStream(wrongId), out _));
    }

    [Fact]
    public void Bad_entries_are_logged_and_play_as_silence()
    {
        using var t = new TestHost(dir =>
        {
            TestHost.WriteFile(dir, "audio/SoundBank.json", """
            {"events": [
              {"name": "Missing", "actions": [{"type": "play", "clips": ["clips/none"]}]},
              {"name": "Broken", "actions": [{"type": "play", "clips": ["clips/bad"], "bus": "Nowhere"}]},
              {"name": "Broken", "actions": []},
              {"name": "Odd", "actions": [{"type": "explode"}]}
            ]}
            """);
            TestHost.WriteFile(dir, "clips/bad.wav", "RIFF....WAVEjunk");
        });
        var audio = AudioSystem.Of(t.Host);
        // An event that is in the bank counts as posted even when its clip cannot be played.
        Assert.True(audio.PostEvent("Missing"));
        Assert.True(audio.PostEvent("Broken"));
        t.Step();
        Assert.Equal(0, audio.VoiceCount);
        // The five warnings match the five faults above: a clip with no file, a clip with a bad
        // header, an unknown bus, a repeated name and an unknown action type.
        Assert.Equal(5, t.Logs.Count(m => m.Level == Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void A_bank_that_does_not_parse_leaves_every_event_silent()
    {
        using var t = new TestHost(dir => TestHost.WriteFile(dir, "audio/SoundBank.json", "{ not json"));
        var audio = AudioSystem.Of(t.Host);
        Assert.False(audio.PostEvent("PauseAll"));
        Assert.Contains(t.Logs, m => m.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void The_game_bank_reads_cleanly_its_music_is_whole_pieces_and_its_audio_stays_under_20_MB()
    {
        var content = FindContent();
        var bank = SoundBankReader.Read(File.ReadAllText(Path.Combine(content, "audio", "SoundBank.json")), new ContentRoot(content), "game bank");
        Assert.True(bank.EventNames.Count >= 431);
        Assert.Equal("PauseAll", bank.EventNames[0]);
        // Event lookup is case-sensitive although both spellings share one AudioIds value, so
        // events cannot be keyed by id alone.
        Assert.NotSame(bank.FindEvent("Tree"), bank.FindEvent("tree"));
        foreach (var name in new[] { "Master_Vol", "Music_Vol", "SFX_Vol", "AMB_Vol", "layer", "Cry_Vol" }) Assert.NotNull(bank.FindParameter(name));
        Assert.All(bank.Clips.Values, clip => Assert.True(clip.Path is not null && clip.Length > 0, clip.Key));
        var music = bank.Clips.Values.Where(c => c.Key.StartsWith("audio/music/", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, music.Count);
        Assert.All(music, c => Assert.InRange(c.Length, 30, 90));
        // The limit applies to every file below content/audio, whether or not the bank refers to
        // it.
        long bytes = Directory.EnumerateFiles(Path.Combine(content, "audio"), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 20L * 1024 * 1024, $"content/audio holds {bytes / 1024} KiB");
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution file, so the tests have
    /// to run from somewhere below it.
    /// </summary>
    private static string FindContent()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Mindwalk.slnx"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "content");
    }
}
