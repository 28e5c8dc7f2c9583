namespace Stage;

/// <summary>Which transform below an animator plays a human bone, by its path of child names.</summary>
public sealed class AnimatorBone
{
    /// <summary>The bone.</summary>
    public HumanBone Bone;

    /// <summary>Child names joined by "/" from the animator's object down to the bone.</summary>
    public string Path = "";
}
