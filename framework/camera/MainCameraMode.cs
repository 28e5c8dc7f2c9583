namespace Tale;

/// <summary>How the main camera follows its game camera.</summary>
public enum MainCameraMode
{
    /// <summary>Copies the attached camera's view each frame.</summary>
    NormalSnap = 0,
    /// <summary>Blends from the old view to the attached camera's.</summary>
    NormalTransition = 1,
}
