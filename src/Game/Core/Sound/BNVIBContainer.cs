namespace Game.Core;

/// <summary>One haptic pattern of the sound database: an opaque vibration file that only the pad haptics read.</summary>
public sealed class BNVIBContainer
{
#pragma warning disable IDE1006 // the field's name in the game's vocabulary
    /// <summary>The pattern's bytes, as stored.</summary>
    public byte[] bytes = [];
#pragma warning restore IDE1006

    /// <summary>A new container around <paramref name="bytes"/> (kept, not copied); null gives an empty pattern.</summary>
    public static BNVIBContainer CreateContainer(byte[]? bytes) => new() { bytes = bytes ?? [] };
}
