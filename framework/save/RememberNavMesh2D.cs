namespace Tale;

/// <summary>Records the holes of a 2D navigation mesh for saving.</summary>
public class RememberNavMesh2D : Remember
{
}
