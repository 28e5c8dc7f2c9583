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
        Vector3 look = Vector3.Transform(localForward, bone.Rotation);
        Vector3 to = target - bone.Position;
        if (to.LengthSquared() < 1e-10f || look.LengthSquared() < 1e-10f)
            return;
        float angle = MathX.Angle(look, to);
        if (angle < 1e-4f)
            return;
        float share = Math.Clamp(fraction * MathF.Min(angle, maxDegrees) / angle, 0f, 1f);
        Quaternion turn = MathX.Slerp(Quaternion.Identity, MathX.FromToRotation(look, to), share);
        bone.Rotation = turn * bone.Rotation;
    }
}
