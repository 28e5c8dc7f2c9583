namespace Stage;

/// <summary>Up to four bones that move one vertex of a skinned mesh, with their shares (which add up to 1).</summary>
public struct BoneWeight : IEquatable<BoneWeight>
{
    /// <summary>The index in the renderer's bone list of the first bone.</summary>
    public int BoneIndex0;
    /// <summary>The index of the second bone.</summary>
    public int BoneIndex1;
    /// <summary>The index of the third bone.</summary>
    public int BoneIndex2;
    /// <summary>The index of the fourth bone.</summary>
    public int BoneIndex3;
    /// <summary>The share of the first bone.</summary>
    public float Weight0;
    /// <summary>The share of the second bone.</summary>
    public float Weight1;
    /// <summary>The share of the third bone.</summary>
    public float Weight2;
    /// <summary>The share of the fourth bone.</summary>
    public float Weight3;

    /// <summary>A vertex moved by one bone alone.</summary>
    public static BoneWeight One(int bone) => new() { BoneIndex0 = bone, Weight0 = 1f };

    /// <inheritdoc />
    public readonly bool Equals(BoneWeight other) =>
        BoneIndex0 == other.BoneIndex0 && BoneIndex1 == other.BoneIndex1 && BoneIndex2 == other.BoneIndex2 && BoneIndex3 == other.BoneIndex3 &&
        Weight0 == other.Weight0 && Weight1 == other.Weight1 && Weight2 == other.Weight2 && Weight3 == other.Weight3;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is BoneWeight other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(BoneIndex0, BoneIndex1, Weight0, Weight1);
}
