namespace Tale;

/// <summary>The record of <see cref="RememberVariables"/>.</summary>
public class VariablesData : RememberData
{
    /// <summary>The component's variables in the variable text.</summary>
    public string variablesData = "";
}
