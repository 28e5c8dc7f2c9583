using System.Numerics;

namespace Stage;

/// <summary>Turns one bone of a look-at part of the way towards a point, within a largest angle.</summary>
internal static class LookAtTurn
{
    /// <summary>
    /// Turns <paramref name="bone"/>, whose look direction is <paramref name="localForward"/> in its own frame, by
    /// <paramref name="fraction"/> of the turn that makes it look at <paramref name="target"/>; a target more than
    /// <paramref name="maxDegrees"/> away counts as lying at that angle.
    /// </summary>
    public static void Apply(Transform bone, Vector3 localForward, Vector3 target, float fraction, float maxDegrees)
    {
        if (!(fraction > 0f))
            return;
        Quaternion rotation = bone.Rotation;
        Vector3 look = Vector3.Transform(localForward, rotation);
        Vector3 to = target - bone.Position;
        float lookLength = look.Length(), toLength = to.Length();
        if (toLength < 1e-5f || lookLength < 1e-5f)
            return;
        look /= lookLength;
        to /= toLength;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(look, to), -1f, 1f));
        if (angle < 1e-5f)
            return;
        Vector3 axis = Vector3.Cross(look, to);
        float axisLength = axis.Length();
        if (axisLength < 1e-6f)
            axis = MathF.Abs(look.Y) < 0.9f ? Vector3.Cross(look, Vector3.UnitY) : Vector3.Cross(look, Vector3.UnitX);
        float turnAngle = fraction * MathF.Min(angle, maxDegrees * MathX.Deg2Rad);
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Min(turnAngle, angle));
        bone.Rotation = turn * rotation;
    }
}
