namespace Desktop.Tests;

/// <summary>A test that opens a window: skipped, with the reason, when no display is available.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Sets the skip reason when DISPLAY is not set.</summary>
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = NoDisplay;
    }

    /// <summary>Why a window test is skipped.</summary>
    internal const string NoDisplay = "No display: DISPLAY is not set (run under xvfb-run to include the window tests).";
}
