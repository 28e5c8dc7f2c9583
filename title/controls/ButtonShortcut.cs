using Stage;
using Tale;

namespace Title;

/// <summary>
/// The desktop's stand-in for a tap on an on-screen button: while the cursor is locked to the view (so the pointer
/// cannot reach the button) and the game is played, pressing any of <see cref="inputs"/> presses the button on the
/// same object.
/// </summary>
public class ButtonShortcut : Behaviour
{
    /// <summary>The input buttons that press the button.</summary>
    public List<string> inputs = new();

    private Stage.Button? _button;

    /// <inheritdoc />
    protected override void OnCreate() => _button = GetComponent<Stage.Button>();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_button is null || !_button.IsInteractable() || Input.CursorLock != CursorLockMode.Locked)
            return;
        if (VuvuVevaraz.playerInput is not { } input || VuvuVevaraz.stateHandler?.IsInGameplay() == false)
            return;
        foreach (string name in inputs)
        {
            if (input.InputGetButtonDown(name))
            {
                _button.OnClick.Invoke();
                return;
            }
        }
    }
}
