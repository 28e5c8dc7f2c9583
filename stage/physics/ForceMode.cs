namespace Stage;

/// <summary>How a force or torque given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (newtons), spread over the physics step and divided by the mass.</summary>
    Force,
    /// <summary>A continuous acceleration, spread over the physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant impulse, divided by the mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
