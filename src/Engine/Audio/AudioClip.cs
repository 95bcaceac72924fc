namespace Engine.Audio;

/// <summary>A sound file the bank names: its content key, file and the format read from its header.</summary>
public sealed class AudioClip
{
    internal AudioClip(string key, string? path, ClipFormat info)
    {
        Key = key;
        Path = path;
        Info = info;
    }

    /// <summary>The content key ("audio/clips/click").</summary>
    public string Key { get; }

    /// <summary>The file on disk, or null when the clip is missing (it then plays as silence of no length).</summary>
    public string? Path { get; }

    /// <summary>The decoded header.</summary>
    public ClipFormat Info { get; }

    /// <summary>Length in seconds (0 for a missing or unreadable file).</summary>
    public double Length => Info.Length;

    public override string ToString() => Key;
}
