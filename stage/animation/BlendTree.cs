using System.Numerics;

namespace Stage;

/// <summary>
/// Clips blended by float parameters, played by an animator state in place of a single clip. All clips run in step:
/// they share the state's normalised time, and the state's length is their lengths weighed by their shares.
/// </summary>
public sealed class BlendTree
{
    /// <summary>How the parameters give the shares.</summary>
    public BlendTreeType Type;

    /// <summary>The float parameter read (x on a 2D tree).</summary>
    public string Parameter = "";

    /// <summary>The second float parameter of a 2D tree (y).</summary>
    public string ParameterY = "";

    /// <summary>The clips.</summary>
    public List<BlendTreeChild> Children = new();

    /// <summary>
    /// Fills <paramref name="weights"/> (one per child, at least as long as <see cref="Children"/>) with the shares at
    /// <paramref name="x"/> (and <paramref name="y"/> on a 2D tree); they add up to 1 when there is any child.
    /// </summary>
    public void Weigh(float x, float y, Span<float> weights)
    {
        int count = Children.Count;
        weights[..count].Clear();
        if (count == 0)
            return;
        if (Type == BlendTreeType.Cartesian2D)
            WeighCartesian(new Vector2(x, y), weights);
        else
            WeighLinear(x, weights);
    }

    // The two children whose thresholds are nearest below and above the value share it; outside them the nearest end holds.
    private void WeighLinear(float value, Span<float> weights)
    {
        int below = -1, above = -1;
        for (int i = 0; i < Children.Count; i++)
        {
            float t = Threshold(i);
            if (t <= value && (below < 0 || t > Threshold(below)))
                below = i;
            if (t >= value && (above < 0 || t < Threshold(above)))
                above = i;
        }
        if (below < 0 || above < 0 || below == above)
        {
            weights[below >= 0 ? below : above] = 1f;
            return;
        }
        float span = Threshold(above) - Threshold(below);
        float t01 = span > 0f ? (value - Threshold(below)) / span : 0f;
        weights[below] = 1f - t01;
        weights[above] = t01;
    }

    // Gradient bands: each child's influence falls from 1 at its point to 0 at the far side of the band towards every other point.
    private void WeighCartesian(Vector2 point, Span<float> weights)
    {
        float total = 0f;
        for (int i = 0; i < Children.Count; i++)
        {
            Vector2 pi = Position(i);
            float weight = 1f;
            for (int j = 0; j < Children.Count && weight > 0f; j++)
            {
                if (j == i)
                    continue;
                Vector2 edge = Position(j) - pi;
                float lengthSquared = edge.LengthSquared();
                if (lengthSquared <= 1e-12f)
                    continue;
                float h = 1f - Vector2.Dot(point - pi, edge) / lengthSquared;
                weight = MathF.Min(weight, Math.Clamp(h, 0f, 1f));
            }
            weights[i] = weight;
            total += weight;
        }
        if (total <= 0f)
        {
            weights[Nearest(point)] = 1f;
            return;
        }
        for (int i = 0; i < Children.Count; i++)
            weights[i] /= total;
    }

    private int Nearest(Vector2 point)
    {
        int nearest = 0;
        for (int i = 1; i < Children.Count; i++)
            if (Vector2.DistanceSquared(point, Position(i)) < Vector2.DistanceSquared(point, Position(nearest)))
                nearest = i;
        return nearest;
    }

    private float Threshold(int i) => Children[i]?.Threshold ?? 0f;

    private Vector2 Position(int i) => Children[i]?.Position ?? default;
}
