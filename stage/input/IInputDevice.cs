namespace Stage;

/// <summary>Where input comes from: the desktop's devices, or a script in tests.</summary>
public interface IInputDevice
{
    /// <summary>Fills <paramref name="frame"/> (already cleared, pointer kept) with the state of the devices now.</summary>
    void Sample(InputFrame frame);

    /// <summary>Holds or frees the system pointer and shows or hides it.</summary>
    void ApplyCursor(CursorLockMode lockMode, bool visible);
}
