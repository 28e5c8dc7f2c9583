namespace Stage;

/// <summary>The base of the 3D colliders.</summary>
public abstract class Collider : Behaviour
{
}
