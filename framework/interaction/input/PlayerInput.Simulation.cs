namespace Tale;

// Input simulated by menus: one button or axis, held for a tenth of a second.
public partial class PlayerInput
{
    /// <summary>The simulated input's name; empty when nothing is simulated.</summary>
    public string menuButtonInput = "";
    /// <summary>The simulated value: 1 for a button.</summary>
    public float menuButtonValue;
    /// <summary>Whether a button or an axis is simulated.</summary>
    public SimulateInputType menuInput = SimulateInputType.Button;

    private Stage.Routine? _stopSimulating;

    /// <summary>Simulates a press of a named button.</summary>
    public void SimulateInputButton(string name) => SimulateInput(SimulateInputType.Button, name, 1f);

    /// <summary>Simulates a value of a named axis.</summary>
    public void SimulateInputAxis(string name, float value) => SimulateInput(SimulateInputType.Axis, name, value);

    /// <summary>Simulates a button press or an axis value for a tenth of a second; a button press is read once.</summary>
    public void SimulateInput(SimulateInputType simulateInput, string name, float value)
    {
        if (string.IsNullOrEmpty(name))
            return;
        menuButtonInput = name;
        menuInput = simulateInput;
        menuButtonValue = simulateInput == SimulateInputType.Button ? 1f : value;
        StopRoutine(_stopSimulating);
        _stopSimulating = StartRoutine(StopSimulatingInput());
    }

    private System.Collections.IEnumerator StopSimulatingInput()
    {
        yield return Stage.Wait.ForSeconds(0.1f);
        menuButtonInput = "";
        _stopSimulating = null;
    }

    private bool IsSimulating(SimulateInputType kind, string name) => menuInput == kind && menuButtonInput == name;

    private bool ConsumeSimulatedButton(string name)
    {
        if (!IsSimulating(SimulateInputType.Button, name))
            return false;
        bool pressed = menuButtonValue > 0f;
        menuButtonValue = 0f;
        return pressed;
    }
}
