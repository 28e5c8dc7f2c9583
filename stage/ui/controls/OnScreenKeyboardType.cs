namespace Stage;

/// <summary>The layout an on-screen keyboard is asked for.</summary>
public enum OnScreenKeyboardType
{
    /// <summary>Letters, digits and signs.</summary>
    Default,
    /// <summary>Digits only.</summary>
    NumberPad,
    /// <summary>Digits and a decimal point.</summary>
    DecimalPad,
}
