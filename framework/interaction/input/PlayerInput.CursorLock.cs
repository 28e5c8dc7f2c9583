namespace Tale;

// Whether the cursor is to be locked, as set up for a movement method.
public partial class PlayerInput
{
    /// <summary>The cursor is wished locked.</summary>
    public bool toggleCursorOn;

    /// <summary>
    /// Sets up the cursor lock for <paramref name="movementMethod"/>: unlocked when a first-person game moves another
    /// way, else locked as the settings ask at start.
    /// </summary>
    public void InitialiseCursorLock(MovementMethod movementMethod)
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return;
        if (settings.IsInFirstPerson() && movementMethod != MovementMethod.FirstPerson)
        {
            toggleCursorOn = false;
            return;
        }
        toggleCursorOn = settings.lockCursorOnStart;
        if (toggleCursorOn && !settings.IsInFirstPerson() && settings.inputMethod == InputMethod.MouseAndKeyboard
            && settings.hotspotDetection == HotspotDetection.MouseOver)
            TaleDebug.LogWarning("Starting a non-First Person game with a locked cursor - is this correct?");
    }
}
