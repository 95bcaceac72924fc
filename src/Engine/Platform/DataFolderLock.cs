namespace Engine.Platform;

/// <summary>
/// The claim of one running copy of the game on its data folder: a lock file held open, exclusively, for the
/// host's life. The system lets the lock go when the process ends, however it ends, so a copy that was killed
/// leaves nothing that blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "in_use.lock";

    private FileStream? _file;

    private DataFolderLock(FileStream? file, bool inUseElsewhere)
    {
        _file = file;
        InUseElsewhere = inUseElsewhere;
    }

    /// <summary>True when another running copy holds the folder: this one must not write the save or the preferences.</summary>
    public bool InUseElsewhere { get; }

    /// <summary>
    /// Takes the folder's lock, or finds it held by another copy. A folder where no lock file can be made at all
    /// (no rights, not a folder) is not in use by anyone: the writes there fail on their own.
    /// </summary>
    public static DataFolderLock Take(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        try
        {
            Directory.CreateDirectory(dataPath);
            // A link is never ours to open: it goes, and a regular file takes its place.
            if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
            // Exclusive sharing locks the open file, and another process cannot take that lock while it is held.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException) when (File.Exists(path))
        {
            return new DataFolderLock(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null, false);
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
