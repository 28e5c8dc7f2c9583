using Stage;

namespace Tale;

/// <summary>The languages; lives on the persistent engine object.</summary>
public class RuntimeLanguages : Behaviour
{
    /// <summary>Takes the languages from the speech manager.</summary>
    public virtual void OnInitPersistentEngine() { }
}
