namespace Stage;

/// <summary>The base of the 2D colliders.</summary>
public abstract class Collider2D : Behaviour
{
}
