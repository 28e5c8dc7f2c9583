namespace Tale;

/// <summary>A crafting recipe.</summary>
public class Recipe
{
}
