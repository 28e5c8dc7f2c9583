using Stage;

namespace Desktop.Input;

/// <summary>
/// Finds the mouse clicks that the window's button states miss: the window reads each button once per event poll,
/// so a button pressed and let go again between two polls never reads down. Told every press and release of the
/// mouse buttons as they happen, in order, it reports a click at the sample after its release when the button read up
/// in every sample since its press.
/// </summary>
internal sealed class QuickClicks
{
    private readonly HashSet<Key> _pressed = new(), _clicked = new();

    /// <summary>Takes a press of <paramref name="button"/> (Mouse0 to Mouse2).</summary>
    public void Press(Key button) => _pressed.Add(button);

    /// <summary>Takes a release of <paramref name="button"/>: a press before it is a click.</summary>
    public void Release(Key button)
    {
        if (_pressed.Remove(button))
            _clicked.Add(button);
    }

    /// <summary>
    /// Takes this sample's state of <paramref name="button"/>, and whether the presses and releases since the last
    /// sample were the window's (it has focus and the pointer is in it); returns whether a click of the button was
    /// missed: one that the window never read down. A press the window reads down is its own, not a missed click.
    /// </summary>
    public bool Sample(Key button, bool down, bool inWindow)
    {
        bool missed = _clicked.Remove(button) && !down && inWindow;
        if (down || !inWindow)
            _pressed.Remove(button);
        return missed;
    }
}
