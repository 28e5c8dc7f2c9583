namespace Tale;

/// <summary>A piece of ground marked as an obstacle for the engine-navigation method.</summary>
public class StaticObstacle : NavMeshSegment
{
}
