using System.Buffers;

namespace Game.Core;

/// <summary>
/// A growable byte buffer kept from one save to the next, so writing and reading the save file reuse one
/// array instead of allocating the file's size each time. Writing starts after a reserved head.
/// </summary>
internal sealed class SaveBuffer : IBufferWriter<byte>
{
    private byte[] _array = new byte[64 * 1024];

    /// <summary>The whole backing array: the head, the written bytes, and spare room after them.</summary>
    public byte[] Array => _array;

    /// <summary>The end of the written bytes (head included).</summary>
    public int Length { get; private set; }

    /// <summary>Starts over with <paramref name="head"/> bytes reserved in front.</summary>
    public void Reset(int head) => Length = head;

    /// <summary>Makes room for <paramref name="total"/> bytes in all, keeping what is there.</summary>
    public void EnsureCapacity(int total)
    {
        if (total > _array.Length) System.Array.Resize(ref _array, Math.Max(total, _array.Length * 2));
    }

    public void Advance(int count) => Length += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        EnsureCapacity(Length + Math.Max(sizeHint, 256));
        return _array.AsMemory(Length);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        EnsureCapacity(Length + Math.Max(sizeHint, 256));
        return _array.AsSpan(Length);
    }
}
