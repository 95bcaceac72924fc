namespace Engine.Audio;

/// <summary>Opens a sound file for one of the header readers; a file that cannot be read is a failed read, never an exception.</summary>
internal static class ClipHeaderFile
{
    internal delegate bool StreamReader(Stream stream, out ClipFormat info);

    internal static bool TryRead(string path, StreamReader read, out ClipFormat info)
    {
        info = default;
        try
        {
            using var stream = File.OpenRead(path);
            return read(stream, out info);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
