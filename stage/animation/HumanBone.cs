namespace Stage;

/// <summary>The bones of a human figure that inverse kinematics and look-at move, mapped to transforms by <see cref="AnimatorBone"/>.</summary>
public enum HumanBone
{
    /// <summary>The pelvis, the root of the figure.</summary>
    Hips,
    /// <summary>The lower spine.</summary>
    Spine,
    /// <summary>The upper spine.</summary>
    Chest,
    /// <summary>The neck.</summary>
    Neck,
    /// <summary>The head.</summary>
    Head,
    /// <summary>The left eye.</summary>
    LeftEye,
    /// <summary>The right eye.</summary>
    RightEye,
    /// <summary>The left upper arm (shoulder joint).</summary>
    LeftUpperArm,
    /// <summary>The left forearm (elbow joint).</summary>
    LeftLowerArm,
    /// <summary>The left hand (wrist joint).</summary>
    LeftHand,
    /// <summary>The right upper arm.</summary>
    RightUpperArm,
    /// <summary>The right forearm.</summary>
    RightLowerArm,
    /// <summary>The right hand.</summary>
    RightHand,
    /// <summary>The left thigh (hip joint).</summary>
    LeftUpperLeg,
    /// <summary>The left shin (knee joint).</summary>
    LeftLowerLeg,
    /// <summary>The left foot (ankle joint).</summary>
    LeftFoot,
    /// <summary>The right thigh.</summary>
    RightUpperLeg,
    /// <summary>The right shin.</summary>
    RightLowerLeg,
    /// <summary>The right foot.</summary>
    RightFoot,
}
