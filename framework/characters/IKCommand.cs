using System.Globalization;
using System.Numerics;
using System.Text;
using Stage;

namespace Tale;

/// <summary>One target of a limb: the hand blends to the target's pose along a curve, and out again when deactivated.</summary>
public class IKCommand
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly Transform? targetTransform;
    private float transitionDuration;
    private readonly AnimationCurve? transitionCurve;
    private float transitionTime;
    private float actualWeight;
    private bool isActive;
#pragma warning restore IDE1006

    /// <summary>A command reaching for <paramref name="_targetTransform"/>, complete at once when <paramref name="onInstantly"/>.</summary>
    public IKCommand(Transform? _targetTransform, AnimationCurve? _transitionCurve, bool onInstantly)
    {
        targetTransform = _targetTransform;
        transitionCurve = _transitionCurve;
        transitionDuration = GetCurveDuration(_transitionCurve);
        isActive = true;
        if (onInstantly)
        {
            transitionTime = transitionDuration;
            actualWeight = 1f;
        }
    }

    /// <summary>The target's position.</summary>
    public Vector3 Position => targetTransform.Exists() ? targetTransform!.Position : Vector3.Zero;
    /// <summary>The target's rotation.</summary>
    public Quaternion Rotation => targetTransform.Exists() ? targetTransform!.Rotation : Quaternion.Identity;
    /// <summary>How far along the transition is; a transition of no length is always complete.</summary>
    public float ProportionAlong => transitionDuration > 0f ? transitionTime / transitionDuration : 1f;
    /// <summary>Blending in rather than out.</summary>
    public bool IsActive => isActive;
    /// <summary>Not yet at full weight.</summary>
    public bool IsInTransition => actualWeight < 1f;
    /// <summary>Blended out completely.</summary>
    public bool IsReadyToDestroy => !isActive && actualWeight <= 0f;
    /// <summary>The current weight, 0 to 1.</summary>
    public float ActualWeight => actualWeight;

    /// <summary>Advances the transition by <paramref name="deltaTime"/> and refreshes the weight.</summary>
    public void Update(float deltaTime)
    {
        if (isActive && transitionTime < transitionDuration)
            transitionTime = Math.Clamp(transitionTime + deltaTime, 0f, transitionDuration);
        else if (!isActive && transitionTime > 0f)
            transitionTime = Math.Clamp(transitionTime - deltaTime, 0f, transitionDuration);
        // A curve of no length is an instant change: it sits at its end value.
        float along = transitionDuration > 0f ? transitionTime / transitionDuration : (isActive ? 1f : 0f);
        actualWeight = transitionCurve is { Length: > 0 } curve ? Math.Clamp(curve.Evaluate(along), 0f, 1f) : along;
    }

    /// <summary>Blends out, over <paramref name="deactivationCurve"/>'s duration when given.</summary>
    public void Deactivate(AnimationCurve? deactivationCurve)
    {
        if (deactivationCurve is not null)
        {
            float newDuration = GetCurveDuration(deactivationCurve);
            transitionTime = transitionDuration > 0f ? newDuration / transitionDuration * transitionTime : 0f;
            transitionDuration = newDuration;
            Update(0f);
        }
        isActive = false;
    }

    /// <summary>Sets the hand goal: alone, or blended from <paramref name="otherCommand"/> as it fades out.</summary>
    public void OnIKPass(Animator animator, AvatarIKGoal goal, IKCommand? otherCommand)
    {
        if (otherCommand is null)
        {
            animator.SetIKPositionWeight(goal, actualWeight);
            animator.SetIKRotationWeight(goal, actualWeight);
            animator.SetIKPosition(goal, Position);
            animator.SetIKRotation(goal, Rotation);
            return;
        }
        // The two weights can add up to 2; a goal's weight stops at 1.
        float weight = Math.Min(otherCommand.actualWeight + actualWeight, 1f);
        float p = Math.Clamp(ProportionAlong, 0f, 1f);
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        animator.SetIKPosition(goal, otherCommand.Position + (Position - otherCommand.Position) * p);
        animator.SetIKRotation(goal, Quaternion.Lerp(otherCommand.Rotation, Rotation, p));
    }

    /// <summary>Whether this command reaches for <paramref name="transform"/>.</summary>
    public bool HasTarget(Transform? transform) => transform is not null && targetTransform == transform;

    /// <summary>The save text: the target's constant identifier, ":" and the curve.</summary>
    public string GetSaveData()
    {
        int id = targetTransform.Exists() ? Serializer.GetConstantID(targetTransform, false) : 0;
        if (id != 0)
            return id.ToString(CultureInfo.InvariantCulture) + ":" + CurveToString(transitionCurve);
        if (targetTransform.Exists())
            TaleDebug.LogWarning("Cannot save IK target " + targetTransform!.SceneObject.Name + " (Stage.Transform) because it has no Constant ID component.", targetTransform);
        return "0:" + CurveToString(transitionCurve);
    }

    /// <summary>The time of the curve's last key, at least 0; 0 without a curve.</summary>
    public static float GetCurveDuration(AnimationCurve? curve) =>
        curve is { Length: > 0 } ? MathF.Max(0f, curve[curve.Length - 1].Time) : 0f;

    /// <summary>The curve's keys as "time,value" joined by "#", in invariant numbers so that a decimal comma cannot split them.</summary>
    public static string CurveToString(AnimationCurve? curve)
    {
        if (curve is null)
            return "";
        var text = new StringBuilder();
        for (int i = 0; i < curve.Length; i++)
        {
            if (i > 0)
                text.Append('#');
            Keyframe key = curve[i];
            text.Append(key.Time.ToString(CultureInfo.InvariantCulture)).Append(',').Append(key.Value.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Reads <see cref="CurveToString"/>'s text; malformed pieces are skipped, and no keys give none.</summary>
    public static AnimationCurve? StringToCurve(string text)
    {
        var keys = new List<Keyframe>();
        foreach (string piece in text.Split('#'))
        {
            string[] parts = piece.Split(',');
            if (parts.Length == 2
                && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float time)
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
                keys.Add(new Keyframe(time, value));
        }
        return keys.Count > 0 ? new AnimationCurve(keys.ToArray()) : null;
    }

    /// <summary>A complete command read from a save text, or none.</summary>
    public static IKCommand? LoadData(string text)
    {
        string[] parts = text.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || id == 0)
            return null;
        if (ConstantID.GetComponent(id) is not { } found)
        {
            TaleDebug.LogWarning("Could not find IK target with Constant ID = " + id);
            return null;
        }
        return StringToCurve(parts[1]) is { } curve ? new IKCommand(found.Transform, curve, true) : null;
    }
}
