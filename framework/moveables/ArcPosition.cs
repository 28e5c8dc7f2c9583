using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The arc geometry that curved and hinge tracks share.</summary>
internal static class ArcPosition
{
    /// <summary>
    /// The position along an arc of <paramref name="span"/> degrees of a point at <paramref name="position"/>: angles
    /// past the middle of the gap count as the start unless the arc loops.
    /// </summary>
    public static float Along(Transform track, Vector3 position, float span, bool loops)
    {
        Vector3 offset = position - track.Position;
        float a = MathX.Angle(-track.Right, offset);
        if (a < 180f && Vector3.Dot(offset, track.Up) < 0f)
            a = -a;
        float v = 180f - a;
        return v <= 180f + span / 2f || loops ? v / span : 0f;
    }

    /// <summary>The change from <paramref name="current"/> to the clamped <paramref name="target"/>, the short way round on a loop.</summary>
    public static float Towards(float current, float target, bool loops)
    {
        float d = MathX.Clamp01(target) - current;
        if (loops)
        {
            if (d > 0.5f)
                d -= 1f;
            else if (d < -0.5f)
                d += 1f;
        }
        return d;
    }

    /// <summary>The point at <paramref name="proportion"/> of the arc: track right × radius turned about track forward.</summary>
    public static Vector3 Gizmo(Transform track, float radius, float span, float proportion) =>
        DragTrack.RotatePointAroundPivot(track.Position + track.Right * radius, track.Position, MathX.AngleAxis(span * proportion, track.Forward));

    /// <summary>The position along the arc whose screen direction from the centre is nearest <paramref name="point"/>'s.</summary>
    public static float OnScreen(DragTrack track, Vector2 point, Vector3 shift, bool flip, float span, bool loops)
    {
        if (VuvuVevaraz.CameraMain is not { } camera)
            return 0f;
        Vector2 s0 = Screen2(camera, track.GetGizmoPosition(0f) + shift), s1 = Screen2(camera, track.GetGizmoPosition(1f) + shift);
        Vector2 c = Screen2(camera, track.Transform.Position + shift);
        float a = TaleGame.SignedAngle(s0 - c, point - c), total = TaleGame.SignedAngle(s0 - c, s1 - c);
        if (Vector3.Dot(track.Transform.Forward, camera.Transform.Forward) < 0f)
            (a, total) = (-a, -total);
        if (total < 0f)
            total += 360f;
        if (flip)
            a += 180f;
        if (loops)
            total = 360f;
        if (a < 0f)
            a += 360f;
        if (a > 180f + total / 2f)
            a -= 360f;
        return total > 0f ? a / total : 0f;
    }

    private static Vector2 Screen2(Camera camera, Vector3 world)
    {
        Vector3 s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
