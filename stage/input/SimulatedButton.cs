namespace Stage;

/// <summary>A named button pressed by code (an on-screen control) rather than by a device.</summary>
internal sealed class SimulatedButton
{
    /// <summary>Whether code holds the button down until it lets go.</summary>
    public bool Holding;

    /// <summary>Whether a single press waits for the next frame.</summary>
    public bool PressPending;

    public bool Held { get; private set; }

    public bool HeldBefore { get; private set; }

    /// <summary>True while the button has nothing more to report and may be forgotten.</summary>
    public bool Idle => !Holding && !PressPending && !Held && !HeldBefore;

    public void Advance()
    {
        HeldBefore = Held;
        Held = Holding || PressPending;
        PressPending = false;
    }
}
