namespace Tale;

/// <summary>What an input check tests.</summary>
public enum InputCheckType
{
    /// <summary>A named button is held.</summary>
    Button = 0,
    /// <summary>A named axis compared with a value.</summary>
    Axis = 1,
    /// <summary>A single tap or click was made recently.</summary>
    SingleTapOrClick = 2,
    /// <summary>A double tap or click was made recently.</summary>
    DoubleTapOrClick = 3,
}
