namespace Tale;

/// <summary>The record of <see cref="RememberNavMesh2D"/>.</summary>
public class NavMesh2DData : RememberData
{
    /// <summary>The constant IDs of the mesh's hole colliders, as a list text.</summary>
    public string _linkedIDs = "";
}
