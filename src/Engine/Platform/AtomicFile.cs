using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Writes a file through a temporary file and a replace, so a failed write leaves the old file intact. The
/// temporary file is flushed to the disk before the replace, and the folder after it, so the new name survives
/// a power cut; a temporary file left by a write that was cut short is removed at the next start.
/// </summary>
public static class AtomicFile
{
    /// <summary>What a temporary file's name adds to the name of the file it replaces.</summary>
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = full + TemporarySuffix;
        try
        {
            // Unbuffered: the bytes go straight to the file in one write, with no buffer of the stream's own.
            using (var fs = RegularFile.Create(temp, bufferSize: 0))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncFolder(folder);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Removes the temporary files that writes into <paramref name="folder"/> left behind (one log line when there were any).</summary>
    public static void RemoveStaleTemporaryFiles(string folder)
    {
        if (!Directory.Exists(folder)) return;
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
            if (TryDelete(file)) removed++;
        if (removed > 0) Log.Warning($"Removed {removed} temporary file(s) left in {folder} by a write that did not finish.");
    }

    private static bool TryDelete(string file)
    {
        try
        {
            if (!File.Exists(file)) return false;
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A rename is only durable once the folder's entry is on the disk. Windows commits it with the move;
    // elsewhere the folder is opened and synced. A folder that cannot be synced leaves the write as it was.
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Posix.open(folder, 0);
            if (fd < 0) return;
            Posix.fsync(fd);
            Posix.close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    private static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc")]
        public static extern int close(int fd);
    }
}
