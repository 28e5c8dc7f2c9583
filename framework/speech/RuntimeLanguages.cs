using Stage;

namespace Tale;

/// <summary>The languages; lives on the persistent engine object.</summary>
public class RuntimeLanguages : Behaviour
{
    /// <summary>Takes the languages from the speech manager.</summary>
    public virtual void OnInitPersistentEngine() { }

    /// <summary>The translations of a speech line, one per language above 0; nothing for an unknown line.</summary>
    public virtual string[]? GetTranslations(int lineID) => null;
}
