namespace Game.Core;

/// <summary>One haptic pattern of the sound database: an opaque vibration file that only the pad haptics read.</summary>
public sealed class BNVIBContainer
{
    /// <summary>The pattern's bytes, as stored.</summary>
    public byte[] bytes = [];

    /// <summary>A new container around <paramref name="bytes"/> (kept, not copied); null gives an empty pattern.</summary>
    public static BNVIBContainer CreateContainer(byte[]? bytes) => new() { bytes = bytes ?? [] };
}
