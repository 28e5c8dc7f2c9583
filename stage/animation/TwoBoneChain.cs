using System.Numerics;

namespace Stage;

/// <summary>Solves a limb of two bones (upper, lower) ending in a third transform (hand or foot) towards a goal.</summary>
internal static class TwoBoneChain
{
    private const float Tiny = 1e-6f;

    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> so that <paramref name="end"/> reaches
    /// <paramref name="goal"/>, or points at it fully stretched when it lies out of reach. The limb keeps bending to the
    /// side it bends to now (towards <paramref name="bendHint"/> when it is straight). <paramref name="weight"/> blends
    /// each bone's turn from the pose.
    /// </summary>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 goal, float weight, Vector3 bendHint)
    {
        if (!(weight > 0f))
            return;
        Vector3 a = upper.Position, b = lower.Position, c = end.Position;
        float upperLength = Vector3.Distance(a, b), lowerLength = Vector3.Distance(b, c);
        Vector3 toGoal = goal - a;
        float reach = toGoal.Length();
        if (upperLength < Tiny || lowerLength < Tiny || reach < Tiny)
            return;
        Vector3 along = toGoal / reach;
        reach = Math.Clamp(reach, MathF.Abs(upperLength - lowerLength), upperLength + lowerLength);

        Vector3 bend = PerpendicularPart(b - a, along);
        if (bend.LengthSquared() < Tiny)
            bend = PerpendicularPart(bendHint, along);
        if (bend.LengthSquared() < Tiny)
            bend = PerpendicularPart(Vector3.UnitY, along).LengthSquared() > Tiny ? PerpendicularPart(Vector3.UnitY, along) : PerpendicularPart(Vector3.UnitX, along);
        bend = Vector3.Normalize(bend);

        float cos = Math.Clamp((upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2f * upperLength * reach), -1f, 1f);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        Vector3 elbow = a + along * (upperLength * cos) + bend * (upperLength * sin);
        Vector3 tip = a + along * reach;

        Quaternion upperPose = upper.LocalRotation, lowerPose = lower.LocalRotation;
        upper.Rotation = MathX.FromToRotation(b - a, elbow - a) * upper.Rotation;
        Vector3 movedElbow = lower.Position;
        lower.Rotation = MathX.FromToRotation(end.Position - movedElbow, tip - movedElbow) * lower.Rotation;
        if (weight < 1f)
        {
            upper.LocalRotation = Quaternion.Slerp(upperPose, upper.LocalRotation, weight);
            lower.LocalRotation = Quaternion.Slerp(lowerPose, lower.LocalRotation, weight);
        }
    }

    private static Vector3 PerpendicularPart(Vector3 v, Vector3 unitAxis) => v - unitAxis * Vector3.Dot(v, unitAxis);
}
