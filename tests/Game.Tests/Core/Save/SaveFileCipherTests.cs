/*
 * Round-trips records through SaveFileCipher, in memory and from disk, and checks that files of
 * impossible length are refused. Each test has a temporary directory under a random name, made in
 * the constructor and deleted with its contents in Dispose.
 */
using System.Security.Cryptography;
using Game.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>The reused save buffer: each file carries exactly its own record, whatever was in the buffer before.</summary>
public sealed class SaveFileCipherTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    public SaveFileCipherTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_smaller_record_after_a_larger_one_encrypts_and_reads_back_exactly()
    {
        const string password = "abcde123";
        var big = RecordFixture.Populate(steps: 3000);
        var small = new GameData { basePlayScene = "Level-A" };
        // The small record between two large ones would show leftover bytes of the first, and the
        // last shows that the buffer serves a large one again.
        foreach (var record in new[] { big, small, big })
        {
            var json = RecordJsonWriter.ToUtf8(record);
            var file = SaveFileCipher.EncryptRecord(record, password).ToArray();
            // Padding adds 1 to 16 bytes, a full block when the text already fits: 32 bytes of
            // JSON become 48, and 100 become 112, plus the IV.
            Assert.Equal(SaveFileCipher.IvSize + (json.Length / 16 + 1) * 16, file.Length);
            Assert.Equal(json, SaveFileCipher.Decrypt(file, password));
            var path = Path.Combine(_dir, "save.bin");
            File.WriteAllBytes(path, file);
            Assert.Equal(json, SaveFileCipher.DecryptFile(path, password).ToArray());
        }
    }

    /// <summary>
    /// The smallest file is a 16-byte IV and one 16-byte block. So 0 is empty, 31 is one byte
    /// short, and 47 leaves 31 bytes after the IV, which is no whole number of blocks.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(47)]
    public void A_short_or_unaligned_file_is_refused(int length)
    {
        var path = Path.Combine(_dir, "bad.bin");
        File.WriteAllBytes(path, new byte[length]);
        Assert.Throws<CryptographicException>(() => SaveFileCipher.DecryptFile(path, "abcde123"));
    }
}
