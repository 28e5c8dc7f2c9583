namespace Stage;

/// <summary>
/// A request for the platform's on-screen keyboard: the text being edited, the layout and the longest text. A platform
/// that has such a keyboard listens to <see cref="Requested"/>, shows it, keeps <see cref="Text"/> up to date and sets
/// <see cref="Done"/> or <see cref="Canceled"/>; without a listener no keyboard is asked for.
/// </summary>
public sealed class OnScreenKeyboard
{
    private OnScreenKeyboard(string text, OnScreenKeyboardType type, int characterLimit)
    {
        Text = text;
        Type = type;
        CharacterLimit = characterLimit;
    }

    /// <summary>Raised when a keyboard is asked for; the platform's hook.</summary>
    public static event Action<OnScreenKeyboard>? Requested;

    /// <summary>Raised when a keyboard is no longer wanted.</summary>
    public static event Action<OnScreenKeyboard>? Closed;

    /// <summary>Whether the platform has an on-screen keyboard (something listens to <see cref="Requested"/>).</summary>
    public static bool IsSupported => Requested is not null;

    /// <summary>Asks for a keyboard; null when the platform has none.</summary>
    public static OnScreenKeyboard? Open(string text, OnScreenKeyboardType type, int characterLimit)
    {
        if (Requested is not { } requested)
            return null;
        var keyboard = new OnScreenKeyboard(text, type, characterLimit);
        requested(keyboard);
        return keyboard;
    }

    /// <summary>The text as the player has typed it so far.</summary>
    public string Text { get; set; }

    /// <summary>The layout asked for.</summary>
    public OnScreenKeyboardType Type { get; }

    /// <summary>The longest text, 0 for no limit.</summary>
    public int CharacterLimit { get; }

    /// <summary>Set by the platform when the player confirmed the text.</summary>
    public bool Done { get; set; }

    /// <summary>Set by the platform when the player dismissed the keyboard.</summary>
    public bool Canceled { get; set; }

    /// <summary>Whether the keyboard is still being used.</summary>
    public bool Active => !Done && !Canceled && !IsClosed;

    /// <summary>Whether it was closed by the one that asked for it.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Says the keyboard is no longer wanted.</summary>
    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        Closed?.Invoke(this);
    }
}
