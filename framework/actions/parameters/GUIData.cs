namespace Tale;

/// <summary>One set of values for a list's parameters, in the list's order, with optional links to parameters of another list.</summary>
public struct GUIData
{
    /// <summary>The values to give, one per parameter of the target in order.</summary>
    public List<ActionParameter> fromParameters;
    /// <summary>For each value, the identifier of a parameter whose value is used instead, or -1.</summary>
    public List<int> parameterIDs;

    /// <summary>A set of the given values and links.</summary>
    public GUIData(List<ActionParameter> fromParameters, List<int> parameterIDs)
    {
        this.fromParameters = fromParameters;
        this.parameterIDs = parameterIDs;
    }
}
