using System.Buffers;

namespace Stage;

/// <summary>Bytes in an array that may come from the shared pool; <see cref="Return"/> gives a pooled array back.</summary>
internal readonly record struct PooledBytes(byte[] Array, int Start, int Length, bool IsPooled)
{
    /// <summary>The bytes.</summary>
    public ReadOnlyMemory<byte> Memory => Array.AsMemory(Start, Length);

    /// <summary>Pooled bytes holding the given bytes one after another.</summary>
    public static PooledBytes Join(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second, ReadOnlySpan<byte> third = default)
    {
        int length = first.Length + second.Length + third.Length;
        byte[] array = ArrayPool<byte>.Shared.Rent(length);
        first.CopyTo(array);
        second.CopyTo(array.AsSpan(first.Length));
        third.CopyTo(array.AsSpan(first.Length + second.Length));
        return new PooledBytes(array, 0, length, IsPooled: true);
    }

    /// <summary>Gives the array back to the pool when it came from there; the bytes may not be used afterwards.</summary>
    public void Return()
    {
        if (IsPooled)
            ArrayPool<byte>.Shared.Return(Array);
    }
}
