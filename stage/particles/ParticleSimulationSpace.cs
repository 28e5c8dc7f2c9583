namespace Stage;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the system's own space: they move along with the object.</summary>
    Local,
    /// <summary>In the world: they stay where they were emitted when the object moves.</summary>
    World,
}
