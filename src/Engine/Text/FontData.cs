using System.IO.MemoryMappedFiles;
using System.Text;
using static StbTrueTypeSharp.StbTrueType;

namespace Engine.Text;

/// <summary>
/// The raw bytes of a font file, mapped once per process, so every host's faces read the same copy. A CJK
/// collection is about 19 MB, of which a frame's glyphs touch a small part: mapping the file leaves the rest on
/// disk instead of reading it all at start and holding it in memory.
/// </summary>
internal sealed unsafe class FontData
{
    private static readonly Dictionary<string, FontData> ByPath = new(StringComparer.Ordinal);
    private static readonly Lock CacheLock = new();

    // Mapped for the life of the process: stb keeps raw pointers into it, so the view is never released.
    private readonly MemoryMappedViewAccessor _view;

    private FontData(MemoryMappedViewAccessor view, byte* start)
    {
        _view = view;
        Pointer = start;
        FaceCount = Math.Max(0, stbtt_GetNumberOfFonts(start));
        FaceNames = new string[FaceCount];
        for (int i = 0; i < FaceCount; i++) FaceNames[i] = ReadFamilyName(i) ?? "";
    }

    /// <summary>Family name of each face ("" when unreadable), read once with the file.</summary>
    public string[] FaceNames { get; }

    /// <summary>Number of faces: 1 for a single font, more for a collection, 0 when the data is not a font.</summary>
    public int FaceCount { get; }

    /// <summary>The start of the mapped data.</summary>
    public byte* Pointer { get; }

    /// <summary>The shared data of the file at <paramref name="path"/> (links resolved); throws on a read error.</summary>
    public static FontData Load(string path)
    {
        var full = Path.GetFullPath(path);
        var target = new FileInfo(full).ResolveLinkTarget(true)?.FullName ?? full;
        lock (CacheLock)
        {
            if (ByPath.TryGetValue(target, out var hit)) return hit;
            long length = new FileInfo(target).Length;
            if (length == 0) throw new InvalidDataException($"The font file '{path}' is empty.");
            using var map = MemoryMappedFile.CreateFromFile(target, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            var data = new FontData(view, start + view.PointerOffset);
            ByPath[target] = data;
            return data;
        }
    }

    /// <summary>A face's family name from its naming table, or null when it has none or is not readable.</summary>
    private string? ReadFamilyName(int index)
    {
        var info = new stbtt_fontinfo();
        var start = Pointer;
        if (stbtt_InitFont(info, start, stbtt_GetFontOffsetForIndex(start, index)) == 0) return null;
        int length;
        // Name 1 (family) on the Windows platform, Unicode BMP, US English: UTF-16 big-endian.
        var s = stbtt_GetFontNameString(info, &length, 3, 1, 0x409, 1);
        return s is null || length <= 0 ? null : Encoding.BigEndianUnicode.GetString((byte*)s, length);
    }
}
