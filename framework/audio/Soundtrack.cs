using Stage;

namespace Tale;

/// <summary>A queue of looping tracks (music or ambience) kept by the state handler.</summary>
public abstract class Soundtrack : Sound
{
    /// <summary>A soundtrack engine, kept across scene loads.</summary>
    protected Soundtrack() => surviveSceneChange = true;

    /// <summary>Writes the queue into the main record.</summary>
    public virtual MainData SaveMainData(MainData mainData) => mainData;

    /// <summary>Restores the queue from the main record.</summary>
    public virtual void LoadMainData(MainData mainData) { }
}
