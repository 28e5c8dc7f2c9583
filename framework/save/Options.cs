using Stage;

namespace Tale;

/// <summary>The options profile; lives on the persistent engine object.</summary>
public class Options : Behaviour
{
    /// <summary>Loads the options profile.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>Draws the options lines of the status window.</summary>
    public virtual void DrawStatus() { }
}
