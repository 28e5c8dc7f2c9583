namespace Stage;

/// <summary>A key of the keyboard, or a mouse button read as a key.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>Letter A.</summary>
    A,
    /// <summary>Letter B.</summary>
    B,
    /// <summary>Letter C.</summary>
    C,
    /// <summary>Letter D.</summary>
    D,
    /// <summary>Letter E.</summary>
    E,
    /// <summary>Letter F.</summary>
    F,
    /// <summary>Letter G.</summary>
    G,
    /// <summary>Letter H.</summary>
    H,
    /// <summary>Letter I.</summary>
    I,
    /// <summary>Letter J.</summary>
    J,
    /// <summary>Letter K.</summary>
    K,
    /// <summary>Letter L.</summary>
    L,
    /// <summary>Letter M.</summary>
    M,
    /// <summary>Letter N.</summary>
    N,
    /// <summary>Letter O.</summary>
    O,
    /// <summary>Letter P.</summary>
    P,
    /// <summary>Letter Q.</summary>
    Q,
    /// <summary>Letter R.</summary>
    R,
    /// <summary>Letter S.</summary>
    S,
    /// <summary>Letter T.</summary>
    T,
    /// <summary>Letter U.</summary>
    U,
    /// <summary>Letter V.</summary>
    V,
    /// <summary>Letter W.</summary>
    W,
    /// <summary>Letter X.</summary>
    X,
    /// <summary>Letter Y.</summary>
    Y,
    /// <summary>Letter Z.</summary>
    Z,
    /// <summary>Digit 0 on the main row.</summary>
    Alpha0,
    /// <summary>Digit 1 on the main row.</summary>
    Alpha1,
    /// <summary>Digit 2 on the main row.</summary>
    Alpha2,
    /// <summary>Digit 3 on the main row.</summary>
    Alpha3,
    /// <summary>Digit 4 on the main row.</summary>
    Alpha4,
    /// <summary>Digit 5 on the main row.</summary>
    Alpha5,
    /// <summary>Digit 6 on the main row.</summary>
    Alpha6,
    /// <summary>Digit 7 on the main row.</summary>
    Alpha7,
    /// <summary>Digit 8 on the main row.</summary>
    Alpha8,
    /// <summary>Digit 9 on the main row.</summary>
    Alpha9,
    /// <summary>Digit 0 on the keypad.</summary>
    Keypad0,
    /// <summary>Digit 1 on the keypad.</summary>
    Keypad1,
    /// <summary>Digit 2 on the keypad.</summary>
    Keypad2,
    /// <summary>Digit 3 on the keypad.</summary>
    Keypad3,
    /// <summary>Digit 4 on the keypad.</summary>
    Keypad4,
    /// <summary>Digit 5 on the keypad.</summary>
    Keypad5,
    /// <summary>Digit 6 on the keypad.</summary>
    Keypad6,
    /// <summary>Digit 7 on the keypad.</summary>
    Keypad7,
    /// <summary>Digit 8 on the keypad.</summary>
    Keypad8,
    /// <summary>Digit 9 on the keypad.</summary>
    Keypad9,
    /// <summary>Enter on the keypad.</summary>
    KeypadEnter,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>Return (enter) on the main block.</summary>
    Return,
    /// <summary>Escape.</summary>
    Escape,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Delete.</summary>
    Delete,
    /// <summary>Left shift.</summary>
    LeftShift,
    /// <summary>Right shift.</summary>
    RightShift,
    /// <summary>Left control.</summary>
    LeftControl,
    /// <summary>Right control.</summary>
    RightControl,
    /// <summary>Left alt.</summary>
    LeftAlt,
    /// <summary>Right alt.</summary>
    RightAlt,
    /// <summary>Arrow up.</summary>
    UpArrow,
    /// <summary>Arrow down.</summary>
    DownArrow,
    /// <summary>Arrow left.</summary>
    LeftArrow,
    /// <summary>Arrow right.</summary>
    RightArrow,
    /// <summary>Function key 1.</summary>
    F1,
    /// <summary>Function key 2.</summary>
    F2,
    /// <summary>Function key 3.</summary>
    F3,
    /// <summary>Function key 4.</summary>
    F4,
    /// <summary>Function key 5.</summary>
    F5,
    /// <summary>Function key 6.</summary>
    F6,
    /// <summary>Function key 7.</summary>
    F7,
    /// <summary>Function key 8.</summary>
    F8,
    /// <summary>Function key 9.</summary>
    F9,
    /// <summary>Function key 10.</summary>
    F10,
    /// <summary>Function key 11.</summary>
    F11,
    /// <summary>Function key 12.</summary>
    F12,
    /// <summary>The period (full stop) on the main block.</summary>
    Period,
    /// <summary>The decimal point on the keypad.</summary>
    KeypadPeriod,
    /// <summary>The primary (left) mouse button.</summary>
    Mouse0,
    /// <summary>The secondary (right) mouse button.</summary>
    Mouse1,
    /// <summary>The middle mouse button.</summary>
    Mouse2,
}
