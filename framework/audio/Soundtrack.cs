using Stage;

namespace Tale;

/// <summary>A queue of looping tracks (music or ambience) kept by the state handler.</summary>
public abstract class Soundtrack : Behaviour
{
    /// <summary>Writes the queue into the main record.</summary>
    public virtual MainData SaveMainData(MainData mainData) => mainData;

    /// <summary>Restores the queue from the main record.</summary>
    public virtual void LoadMainData(MainData mainData) { }

    /// <summary>Fixes the queue's saved state on the main thread before a save is written on a worker.</summary>
    public virtual void PrepareSaveBeforeThreading() { }
}
