using System.Numerics;

namespace Stage;

/// <summary>
/// How loud, and how far left or right, a source is heard by the listener: the distance roll-off of its positioned part
/// and the pan along the listener's right vector, blended with the flat part by the spatial blend. There is no doppler
/// shift. The headless app and the desktop's device use the same numbers.
/// </summary>
public static class SpatialSound
{
    /// <summary>The gain (0..1) of a positioned sound at <paramref name="distance"/> from the listener.</summary>
    public static float Attenuation(AudioRolloffMode mode, float minDistance, float maxDistance, float distance)
    {
        float min = MathF.Max(minDistance, 1e-4f);
        float max = MathF.Max(maxDistance, min);
        if (distance <= min)
            return 1f;
        if (mode == AudioRolloffMode.Linear)
            return max > min ? Math.Clamp((max - distance) / (max - min), 0f, 1f) : 0f;
        return min / MathF.Min(distance, max);
    }

    /// <summary>
    /// The gain and the pan (−1 left, 0 centre, 1 right) of <paramref name="source"/> heard by
    /// <paramref name="listener"/>; without a listener a source is heard flat.
    /// </summary>
    public static (float Gain, float Pan) Hear(AudioSource source, Transform? listener)
    {
        float blend = Math.Clamp(source.SpatialBlend, 0f, 1f);
        float flatPan = Math.Clamp(source.PanStereo, -1f, 1f);
        if (blend <= 0f || listener is null)
            return (1f, flatPan);
        Vector3 offset = source.Transform.Position - listener.Position;
        float distance = offset.Length();
        float gain = Attenuation(source.RolloffMode, source.MinDistance, source.MaxDistance, distance);
        float side = distance > 1e-6f ? Math.Clamp(Vector3.Dot(offset / distance, listener.Right), -1f, 1f) : 0f;
        return (MathX.LerpUnclamped(1f, gain, blend), MathX.LerpUnclamped(flatPan, side, blend));
    }
}
