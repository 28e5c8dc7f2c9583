using System.Numerics;

namespace Stage;

/// <summary>A named shape of a mesh: how far each vertex (and its normal) moves at full weight (100).</summary>
public sealed class BlendShape
{
    internal BlendShape(string name, Vector3[] deltaVertices, Vector3[] deltaNormals)
    {
        Name = name;
        DeltaVertices = deltaVertices;
        DeltaNormals = deltaNormals;
    }

    /// <summary>The name the shape is found by.</summary>
    public string Name { get; }

    /// <summary>The movement of each vertex at full weight.</summary>
    public Vector3[] DeltaVertices { get; }

    /// <summary>The change of each normal at full weight (or none).</summary>
    public Vector3[] DeltaNormals { get; }
}
