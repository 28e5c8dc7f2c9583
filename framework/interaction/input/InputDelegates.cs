using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Reads a named button: held, pressed or released, as the reader it replaces.</summary>
public delegate bool InputButtonDelegate(string buttonName);

/// <summary>Reads a named axis.</summary>
public delegate float InputAxisDelegate(string axisName);

/// <summary>Reads a mouse button by index.</summary>
public delegate bool InputMouseButtonDelegate(int button);

/// <summary>Reads a pointer vector (position or free aim), told whether the cursor is locked.</summary>
public delegate Vector2 InputMouseDelegate(bool cursorIsLocked);

/// <summary>Reads a vector of touch <paramref name="index"/>.</summary>
public delegate Vector2 InputTouchDelegate(int index);

/// <summary>Reads the phase of touch <paramref name="index"/>.</summary>
public delegate TouchPhase InputTouchPhaseDelegate(int index);

/// <summary>Reads the number of touches.</summary>
public delegate int _InputTouchCountDelegate();
