using Stage;

namespace Tale;

/// <summary>One target of a limb.</summary>
public class IKCommand
{
    /// <summary>What the limb reaches for.</summary>
    public Transform? target;
    /// <summary>The curve of the blend in and out.</summary>
    public AnimationCurve? transitionCurve;
    /// <summary>The command is in force (false while it fades out).</summary>
    public bool isActive;
}
