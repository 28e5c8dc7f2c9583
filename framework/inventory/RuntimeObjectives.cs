using Stage;

namespace Tale;

/// <summary>The objectives; lives on the persistent engine object.</summary>
public class RuntimeObjectives : Behaviour
{
    /// <summary>Clears the player and global objective lists.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Empties the player's own objectives.</summary>
    public virtual void ClearUniqueToPlayer() { }

    /// <summary>Takes the player's objectives from the record.</summary>
    public virtual void AssignPlayerObjectives(PlayerData playerData) { }

    /// <summary>Writes the global objectives into the main record.</summary>
    public virtual MainData SaveGlobalObjectives(MainData mainData) => mainData;

    /// <summary>Restores the global objectives from the main record.</summary>
    public virtual void AssignGlobalObjectives(MainData mainData) { }
}
