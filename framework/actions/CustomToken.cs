namespace Tale;

/// <summary>A text set by code that replaces the token "[token:" + ID + "]".</summary>
public class CustomToken
{
    /// <summary>The token's identifier.</summary>
    public int ID;
    /// <summary>The text that replaces the token.</summary>
    public string replacementText = "";
}
