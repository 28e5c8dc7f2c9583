namespace Tale;

/// <summary>A property definition of items or scenes.</summary>
public class InvVar
{
}
