using Stage;

namespace Tale;

/// <summary>Remembers the component variables of its object in the save.</summary>
public class RememberVariables : Behaviour
{
    /// <summary>Saved values have been applied.</summary>
    public bool loadedData;
}
