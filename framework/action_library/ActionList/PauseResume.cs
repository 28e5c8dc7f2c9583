namespace Tale;

/// <summary>Whether the pause action pauses a list or resumes it.</summary>
public enum PauseResume
{
    /// <summary>Pauses the list.</summary>
    Pause = 0,
    /// <summary>Resumes the list.</summary>
    Resume = 1,
}
