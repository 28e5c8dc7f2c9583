using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A path of nodes that characters follow.</summary>
public class Paths : Behaviour
{
    /// <summary>The path's nodes in world space.</summary>
    public List<Vector3> nodes = new();

    /// <summary>The length along the path from node 0 to node <paramref name="n"/>; 0 unless 0 &lt; n &lt; the number of nodes.</summary>
    public float GetLengthToNode(int n)
    {
        if (n <= 0 || n >= nodes.Count)
            return 0f;
        float length = 0f;
        for (int i = 1; i <= n; i++)
            length += Vector3.Distance(nodes[i - 1], nodes[i]);
        return length;
    }

    /// <summary>The whole path's length; 0 with fewer than two nodes.</summary>
    public float GetTotalLength() => nodes.Count < 2 ? 0f : GetLengthToNode(nodes.Count - 1);
}
