namespace Desktop.Tests;

/// <summary>A table of cases that open a window: skipped, with the reason, when no display is available.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    /// <summary>Sets the skip reason when DISPLAY is not set.</summary>
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = DisplayFactAttribute.NoDisplay;
    }
}
