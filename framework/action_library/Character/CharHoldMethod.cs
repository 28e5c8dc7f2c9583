namespace Tale;

/// <summary>How a character holds an object.</summary>
public enum CharHoldMethod
{
    /// <summary>The object becomes a child of the hand.</summary>
    ParentObjectToHand = 0,
    /// <summary>The hand reaches for the object.</summary>
    MoveHandWithIK = 1,
}
