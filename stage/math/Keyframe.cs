namespace Stage;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time with the slopes into and out of it.</summary>
public struct Keyframe
{
    /// <summary>The time of the key.</summary>
    public float Time;

    /// <summary>The value at the key.</summary>
    public float Value;

    /// <summary>The slope (value per unit of time) arriving at the key; infinite makes the span before it a step.</summary>
    public float InTangent;

    /// <summary>The slope (value per unit of time) leaving the key; infinite makes the span after it a step.</summary>
    public float OutTangent;

    /// <summary>A flat key.</summary>
    public Keyframe(float time, float value) : this(time, value, 0f, 0f)
    {
    }

    /// <summary>A key with its slopes.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }
}
