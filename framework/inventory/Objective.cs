namespace Tale;

/// <summary>An authored objective.</summary>
public class Objective
{
}
