using Stage;

namespace Tale;

/// <summary>The stored data of visited scenes; lives on the persistent engine object.</summary>
public class LevelStorage : Behaviour
{
    /// <summary>Empties all stored level data.</summary>
    public virtual void OnInitPersistentEngine() => ClearAllLevelData();

    /// <summary>Empties all stored level data.</summary>
    public virtual void ClearAllLevelData() { }

    /// <summary>Stores the data of every open scene.</summary>
    public virtual void StoreAllOpenLevelData() { }

    /// <summary>Stores the data of the main scene.</summary>
    public virtual void StoreCurrentLevelData() { }

    /// <summary>Forgets the stored data of the main scene.</summary>
    public virtual void ClearCurrentLevelData() { }

    /// <summary>Stores the data of a sub-scene.</summary>
    public virtual void StoreSubSceneData(SubScene subScene) { }

    /// <summary>Restores the stored data of a sub-scene.</summary>
    public virtual void ReturnSubSceneData(SubScene subScene) { }

    /// <summary>Stores the data of the recording components among the player's children in its record.</summary>
    public virtual PlayerData SavePlayerData(Player player, PlayerData playerData) => playerData;

    /// <summary>Gives the recording components among the player's children their stored data.</summary>
    public virtual void LoadPlayerData(Player player, PlayerData playerData) { }
}
