namespace Tale;

/// <summary>What a double click on a hotspot means.</summary>
public enum DoubleClickingHotspot
{
    /// <summary>The player runs to it.</summary>
    MakesPlayerRun = 0,
    /// <summary>The walk is skipped.</summary>
    TriggersInteractionInstantly = 1,
    /// <summary>Nothing more than a click.</summary>
    DoesNothing = 2,
    /// <summary>Only a double click uses it.</summary>
    IsRequiredToUse = 3,
}
