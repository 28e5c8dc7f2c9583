namespace Tale;

/// <summary>A property variable with an identifier, such as a scene attribute.</summary>
public class InvVar
{
    /// <summary>The identifier.</summary>
    public int id;
    /// <summary>The label.</summary>
    public string label = "";
}
