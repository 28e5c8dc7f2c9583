namespace Tale;

/// <summary>What a Face object action turns.</summary>
public enum CharFaceType
{
    /// <summary>The body.</summary>
    Body = 0,
    /// <summary>The head.</summary>
    Head = 1,
}
