namespace Tale;

/// <summary>The transform record of a transform-recording component: place, parent and presence.</summary>
public class TransformData
{
    /// <summary>The component's constant ID.</summary>
    public int objectID;
    /// <summary>The record must not be applied.</summary>
    public bool savePrevented;
    /// <summary>Position in the component's space, world or local.</summary>
    public float LocX, LocY, LocZ;
    /// <summary>Euler angles in that space.</summary>
    public float RotX, RotY, RotZ;
    /// <summary>Local scale.</summary>
    public float ScaleX, ScaleY, ScaleZ;
    /// <summary>Re-create the object from its template when it is missing.</summary>
    public bool bringBack;
    /// <summary>Constant ID of the template the object was made from; 0 for none.</summary>
    public int linkedTemplateID;
    /// <summary>Constant ID of the parent; 0 for none.</summary>
    public int parentID;
    /// <summary>The parent is a non-player character's hand.</summary>
    public bool parentIsNPC;
    /// <summary>The parent is a player's hand.</summary>
    public bool parentIsPlayer;
    /// <summary>The hand that holds the object.</summary>
    public Hand heldHand;
    /// <summary>The holding player's ID; -1 for the active player.</summary>
    public int parentPlayerID;
}
