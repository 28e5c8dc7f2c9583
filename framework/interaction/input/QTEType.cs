namespace Tale;

/// <summary>The kind of a quick-time event.</summary>
public enum QTEType
{
    /// <summary>One press of a key.</summary>
    SingleKeypress = 0,
    /// <summary>A key held down.</summary>
    HoldKey = 1,
    /// <summary>A key pressed many times.</summary>
    ButtonMash = 2,
    /// <summary>One axis pushed.</summary>
    SingleAxis = 3,
    /// <summary>A stick turned round.</summary>
    ThumbstickRotation = 4,
}
