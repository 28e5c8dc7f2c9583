namespace Stage;

/// <summary>How a force given to a 2D body is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force, spread over the physics step and divided by the mass.</summary>
    Force,
    /// <summary>An instant impulse, divided by the mass.</summary>
    Impulse,
}
