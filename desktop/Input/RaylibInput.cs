using Stage;

namespace Desktop.Input;

/// <summary>Puts the window's keyboard, mouse and gamepad behind Stage's input.</summary>
public static class RaylibInput
{
    /// <summary>Makes the window's devices the input of <paramref name="app"/>; call once the window is open.</summary>
    public static RaylibInputDevice Install(StageApp app)
    {
        var device = new RaylibInputDevice();
        app.GetSystem<InputSystem>().Device = device;
        return device;
    }
}
