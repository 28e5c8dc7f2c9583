namespace Stage;

/// <summary>The ends of the limbs that an animator's inverse-kinematics pass can move to a goal.</summary>
public enum AvatarIKGoal
{
    /// <summary>The left foot, at the end of the left leg.</summary>
    LeftFoot,
    /// <summary>The right foot, at the end of the right leg.</summary>
    RightFoot,
    /// <summary>The left hand, at the end of the left arm.</summary>
    LeftHand,
    /// <summary>The right hand, at the end of the right arm.</summary>
    RightHand,
}
