namespace Stage;

/// <summary>The angle range of a hinge, in degrees from its starting pose.</summary>
public struct JointLimits
{
    /// <summary>The smallest angle.</summary>
    public float Min;

    /// <summary>The largest angle.</summary>
    public float Max;

    /// <summary>Share of the speed kept when the hinge hits a limit, 0 to 1.</summary>
    public float Bounciness;
}

/// <summary>A spring that pulls a hinge towards an angle.</summary>
public struct JointSpring
{
    /// <summary>Torque per radian away from the target.</summary>
    public float Spring;

    /// <summary>Torque per radian per second of turning, against it.</summary>
    public float Damper;

    /// <summary>The angle the spring pulls towards, in degrees.</summary>
    public float TargetPosition;
}

/// <summary>A motor that turns a hinge at a speed.</summary>
public struct JointMotor
{
    /// <summary>The speed sought, in degrees per second.</summary>
    public float TargetVelocity;

    /// <summary>The largest torque the motor gives.</summary>
    public float Force;
}
