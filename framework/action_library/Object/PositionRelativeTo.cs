namespace Tale;

/// <summary>What a position is made relative to.</summary>
public enum PositionRelativeTo
{
    /// <summary>Nothing: as it stands.</summary>
    Nothing = 0,
    /// <summary>The active camera.</summary>
    RelativeToActiveCamera = 1,
    /// <summary>The player.</summary>
    RelativeToPlayer = 2,
    /// <summary>A scene object.</summary>
    RelativeToSceneObject = 3,
    /// <summary>An entered offset.</summary>
    EnteredValue = 4,
    /// <summary>A Vector3 variable's offset.</summary>
    VectorVariable = 5,
}
