using System.Text;

namespace Engine.Audio;

/// <summary>
/// Numeric ids of audio names (events, state groups and values, switches, parameters): 32-bit FNV-1a over
/// the UTF-8 bytes of the lower-cased name. Stable across runs and machines, so ids can be saved and restored.
/// </summary>
public static class AudioIds
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>The id of a name; the empty string hashes to the offset basis. Allocates nothing.</summary>
    public static uint Of(string name)
    {
        uint hash = OffsetBasis;
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            int n = Rune.ToLowerInvariant(rune).EncodeToUtf8(bytes);
            for (int i = 0; i < n; i++)
            {
                hash ^= bytes[i];
                hash *= Prime;
            }
        }
        return hash;
    }
}
