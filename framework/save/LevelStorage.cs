using Stage;

namespace Tale;

/// <summary>The stored data of visited scenes; lives on the persistent engine object.</summary>
public class LevelStorage : Behaviour
{
    /// <summary>Empties all stored level data.</summary>
    public virtual void OnInitPersistentEngine() => ClearAllLevelData();

    /// <summary>Empties all stored level data.</summary>
    public virtual void ClearAllLevelData() { }
}
