using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads the rate, channels and length of an Ogg Vorbis file without decoding it: the identification header
/// on the first page, and the granule position (samples per channel so far) of the last page. Music and
/// ambience are kept compressed; their voices are timed like any other clip's.
/// </summary>
public static class OggVorbisHeader
{
    private const int PageHeader = 27;
    private const int TailWindow = 64 * 1024;

    /// <summary>Reads the header of an Ogg Vorbis file; false (and no exception) for a missing or malformed file.</summary>
    public static bool TryRead(string path, out ClipFormat info) => ClipHeaderFile.TryRead(path, TryRead, out info);

    /// <summary>Reads the header from a seekable stream; the position afterwards is unspecified.</summary>
    public static bool TryRead(Stream stream, out ClipFormat info)
    {
        info = default;
        Span<byte> head = stackalloc byte[PageHeader + 255 + 30];
        stream.Position = 0;
        int got = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (got < PageHeader || !IsPageStart(head)) return false;
        int segments = head[26];
        int packet = PageHeader + segments;
        if (got < packet + 30) return false;
        var id = head.Slice(packet, 30);
        // Packet type 1, "vorbis", version 0.
        if (id[0] != 1 || !id.Slice(1, 6).SequenceEqual("vorbis"u8) || BinaryPrimitives.ReadUInt32LittleEndian(id[7..]) != 0) return false;
        int channels = id[11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(id[12..]);
        if (channels == 0 || rate <= 0) return false;
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(head[14..]);

        long frames = LastGranule(stream, serial);
        if (frames <= 0) return false; // a file cut short after its headers has no audio page left
        info = new ClipFormat(rate, channels, 16, frames * channels * 2);
        return true;
    }

    private static bool IsPageStart(ReadOnlySpan<byte> b) => b.Length >= 5 && b[..4].SequenceEqual("OggS"u8) && b[4] == 0;

    /// <summary>The granule position of the stream's last page: its length in frames, or -1 when no page gives it.</summary>
    private static long LastGranule(Stream stream, uint serial)
    {
        long start = Math.Max(0, stream.Length - TailWindow);
        var tail = new byte[stream.Length - start];
        stream.Position = start;
        if (stream.ReadAtLeast(tail, tail.Length, throwOnEndOfStream: false) < tail.Length) return -1;
        for (int i = tail.Length - PageHeader; i >= 0; i--)
        {
            var page = tail.AsSpan(i);
            if (!IsPageStart(page) || BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            if (granule >= 0) return granule; // -1 marks a page on which no packet ends
        }
        return -1;
    }
}
