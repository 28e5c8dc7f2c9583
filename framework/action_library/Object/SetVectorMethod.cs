namespace Tale;

/// <summary>Where a vector comes from.</summary>
public enum SetVectorMethod
{
    /// <summary>Entered in the action.</summary>
    EnteredHere = 0,
    /// <summary>A Vector3 variable.</summary>
    FromVector3Variable = 1,
}
