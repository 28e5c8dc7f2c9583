namespace Tale;

/// <summary>What chooses an arrow of a prompt.</summary>
public enum ArrowPromptType
{
    /// <summary>Keys only.</summary>
    KeyOnly = 0,
    /// <summary>Clicks only.</summary>
    ClickOnly = 1,
    /// <summary>Keys and clicks.</summary>
    KeyAndClick = 2,
}
