using System.Globalization;
using System.Numerics;

namespace Tale;

/// <summary>The textual form of vectors in log lines: "(x, y, z)" with two decimals, invariant culture.</summary>
public static class VectorText
{
    /// <summary>The text of a 3D vector.</summary>
    public static string Of(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");

    /// <summary>The text of a 2D vector.</summary>
    public static string Of(Vector2 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2})");
}
