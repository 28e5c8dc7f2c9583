namespace Tale;

/// <summary>Records an object's placement and presence; so far only what spawning reads.</summary>
public class RememberTransform : ConstantID
{
    /// <summary>Whether the object is in the scene is recorded.</summary>
    public bool saveScenePresence;
    /// <summary>The constant identifier of the template the object was spawned from; 0 for none.</summary>
    public int linkedTemplateID;

    /// <summary>Called on a copy just spawned from a template.</summary>
    public virtual void OnSpawn() { }
}
