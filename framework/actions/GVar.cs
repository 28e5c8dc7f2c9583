namespace Tale;

/// <summary>One variable.</summary>
public class GVar
{
}
