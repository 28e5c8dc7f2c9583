namespace Stage;

/// <summary>An analogue axis of the first gamepad; sticks read -1 to 1 with up positive, triggers 0 to 1.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick, horizontal.</summary>
    LeftX,
    /// <summary>Left stick, vertical.</summary>
    LeftY,
    /// <summary>Right stick, horizontal.</summary>
    RightX,
    /// <summary>Right stick, vertical.</summary>
    RightY,
    /// <summary>Left trigger.</summary>
    LeftTrigger,
    /// <summary>Right trigger.</summary>
    RightTrigger,
}
