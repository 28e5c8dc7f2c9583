namespace Stage;

/// <summary>How a camera measures which see-through thing is farther, to draw the farthest first.</summary>
public enum TransparencySortMode
{
    /// <summary>Follow the project-wide mode (<see cref="RenderSettings.TransparencySortMode"/>), and where that is Default too, the camera's projection: orthographic cameras sort as <see cref="Orthographic"/>, others as <see cref="Perspective"/>.</summary>
    Default,

    /// <summary>By the straight distance from the camera's position.</summary>
    Perspective,

    /// <summary>By the depth along the camera's view direction only.</summary>
    Orthographic,
}
