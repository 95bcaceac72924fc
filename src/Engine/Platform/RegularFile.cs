namespace Engine.Platform;

/// <summary>
/// Creates a file the game writes in its data folder as a fresh regular file: whatever stands at the path is
/// removed first (a symbolic link goes, never what it points at), and the create refuses anything put there since,
/// so a link planted in the data folder can never make the game overwrite a file elsewhere.
/// </summary>
public static class RegularFile
{
    public static FileStream Create(string path, int bufferSize = 4096)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize);
    }
}
