namespace Tale;

/// <summary>A default value for one animator parameter, by index.</summary>
public class DefaultAnimParameter
{
    /// <summary>The value of an integer or boolean (1 true) parameter.</summary>
    public int intValue;
    /// <summary>The value of a float parameter.</summary>
    public float floatValue;
}
