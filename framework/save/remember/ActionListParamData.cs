namespace Tale;

/// <summary>The record of <see cref="RememberActionListParameters"/>.</summary>
public class ActionListParamData : RememberData
{
    /// <summary>The list's parameter data text.</summary>
    public string paramData = "";
}
