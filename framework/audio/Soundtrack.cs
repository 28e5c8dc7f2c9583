using Stage;

namespace Tale;

/// <summary>A queue of looping tracks (music or ambience) kept by the state handler.</summary>
public abstract class Soundtrack : Behaviour
{
    /// <summary>Writes the queue into the main record.</summary>
    public virtual MainData SaveMainData(MainData mainData) => mainData;

    /// <summary>Restores the queue from the main record.</summary>
    public virtual void LoadMainData(MainData mainData) { }
}
