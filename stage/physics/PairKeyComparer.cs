namespace Stage;

/// <summary>
/// Hashes the key of a pair of collider slots (<see cref="ContactLedger{TCollider}.Key"/>) so that the pairs of a world
/// spread over a table. The default hash of a long folds its halves together, and two small slot numbers folded give
/// few distinct values: a thousand boxes' pairs landed in a few thousand buckets, with long chains behind each.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    private PairKeyComparer()
    {
    }

    public bool Equals(long x, long y) => x == y;

    // Fibonacci hashing: the high half of the product depends on every bit of the key.
    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}
