namespace Tale;

/// <summary>What the change-setting action does to the scene's navigation mesh: switch to another mesh, or change its holes.</summary>
public enum ChangeNavMeshMethod
{
    /// <summary>Another mesh becomes the scene's.</summary>
    ChangeNavMesh = 0,
    /// <summary>A hole is added to, removed from or swapped in the scene's mesh.</summary>
    ChangeNumberOfHoles = 1,
}
