namespace Engine.Audio;

/// <summary>
/// Reads the format and data size of a RIFF WAVE file without decoding its samples: the audio layer times
/// every voice from the clip length itself, with or without an audio device.
/// </summary>
public static class WavHeader
{
    /// <summary>Reads the header of a WAV file; false (and no exception) for a missing or malformed file.</summary>
    public static bool TryRead(string path, out ClipFormat info) => ClipHeaderFile.TryRead(path, TryRead, out info);

    /// <summary>Reads the header from a stream positioned at the file's start.</summary>
    public static bool TryRead(Stream stream, out ClipFormat info)
    {
        info = default;
        using var r = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (stream.Length < 12 || r.ReadUInt32() != FourCc("RIFF")) return false;
        r.ReadUInt32();
        if (r.ReadUInt32() != FourCc("WAVE")) return false;

        int rate = 0, channels = 0, bits = 0;
        bool haveFormat = false;
        while (stream.Position + 8 <= stream.Length)
        {
            uint id = r.ReadUInt32();
            long size = r.ReadUInt32();
            long next = stream.Position + size + (size & 1);
            if (id == FourCc("fmt "))
            {
                if (size < 16) return false;
                ushort format = r.ReadUInt16();
                channels = r.ReadUInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadUInt16();
                bits = r.ReadUInt16();
                // 1 = integer PCM, 3 = float, 0xFFFE = extensible (PCM inside for our files).
                if (format != 1 && format != 3 && format != 0xFFFE) return false;
                haveFormat = true;
            }
            else if (id == FourCc("data"))
            {
                if (!haveFormat || channels <= 0 || rate <= 0 || bits <= 0) return false;
                // A truncated file plays what it has.
                long available = Math.Min(size, stream.Length - stream.Position);
                info = new ClipFormat(rate, channels, bits, available);
                return true;
            }
            if (next > stream.Length) return false;
            stream.Position = next;
        }
        return false;
    }

    private static uint FourCc(string s) => (uint)(s[0] | s[1] << 8 | s[2] << 16 | s[3] << 24);
}
