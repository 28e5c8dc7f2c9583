namespace Stage;

/// <summary>A named value of an animator controller that transitions test and code sets, with its starting value.</summary>
public sealed class AnimatorParameter
{
    /// <summary>The name it is set and tested by.</summary>
    public string Name = "";

    /// <summary>The kind of value.</summary>
    public AnimatorParameterType Type;

    /// <summary>The starting value of a Float parameter.</summary>
    public float DefaultFloat;

    /// <summary>The starting value of an Int parameter.</summary>
    public int DefaultInt;

    /// <summary>The starting value of a Bool parameter (triggers always start cleared).</summary>
    public bool DefaultBool;
}
