namespace Desktop.Input;

/// <summary>
/// Tells the window's own moves of the pointer from the player's: while the window changes size or gains or loses
/// focus, the windowing layer moves the pointer (a held pointer is put back in the window's middle), and those moves,
/// which can come a sample late, must not turn the view.
/// </summary>
internal sealed class PointerJumps
{
    private (int Width, int Height, bool Focused)? _last, _before;

    /// <summary>
    /// Takes this sample's window size and focus; returns whether the pointer's movement since the last sample is the
    /// window's: the size or focus changed in this sample or the one before (and the first sample is only a start).
    /// </summary>
    public bool Sample(int width, int height, bool focused)
    {
        (int, int, bool) now = (width, height, focused);
        bool jumped = _last != now || _before != _last;
        (_before, _last) = (_last, now);
        return jumped;
    }
}
