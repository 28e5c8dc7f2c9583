namespace Stage;

/// <summary>What a <see cref="ScrollRect"/> does when its content is moved past its edges.</summary>
public enum MovementType
{
    /// <summary>Nothing holds it.</summary>
    Unrestricted,
    /// <summary>It may go past and springs back.</summary>
    Elastic,
    /// <summary>It stops at the edges.</summary>
    Clamped,
}
