namespace Tale;

/// <summary>An object the player can pick up and throw.</summary>
public class Moveable_PickUp : DragBase
{
}
