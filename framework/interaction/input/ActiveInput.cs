using System.Globalization;
using System.Text;

namespace Tale;

/// <summary>An input binding that runs an action-list asset in the game states it is flagged for, and can be switched on and off.</summary>
public class ActiveInput
{
    /// <summary>The display label.</summary>
    public string label = "";
    /// <summary>The identifier, from 1.</summary>
    public int ID;
    /// <summary>The named input.</summary>
    public string inputName = "";
    /// <summary>Whether the binding is on when the game starts.</summary>
    public bool enabledOnStart = true;
    /// <summary>The single state of older content, moved into <see cref="gameStateFlags"/> by <see cref="Upgrade"/>.</summary>
    public GameState gameState = GameState.Normal;
    /// <summary>The states in which the binding fires.</summary>
    public FlagsGameState gameStateFlags = FlagsGameState.Normal;
    /// <summary>The list run.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>Whether the input is a button or an axis.</summary>
    public SimulateInputType inputType = SimulateInputType.Button;
    /// <summary>An axis fires above this (below it when negative).</summary>
    public float axisThreshold = 0.2f;
    /// <summary>A button fires when it goes down or is let go.</summary>
    public ActiveInputButtonType buttonType = ActiveInputButtonType.OnButtonDown;
    /// <summary>Whether the binding is on.</summary>
    public bool isEnabled;
    /// <summary>The state of older content has been moved into the flags.</summary>
    public bool hasUpgraded;

    /// <summary>A binding with the defaults.</summary>
    public ActiveInput() { }

    /// <summary>A binding with the smallest identifier from 1 not in <paramref name="idArray"/>, whatever their order.</summary>
    public ActiveInput(int[] idArray)
    {
        ID = 1;
        while (Array.IndexOf(idArray, ID) >= 0)
            ID++;
    }

    /// <summary>A binding with the given identifier.</summary>
    public ActiveInput(int id) => ID = id;

    /// <summary>The label, else the input's name, else "(Untitled)"; what it gives is kept as the label.</summary>
    public string Label
    {
        get
        {
            if (string.IsNullOrEmpty(label))
                label = string.IsNullOrEmpty(inputName) ? "(Untitled)" : inputName;
            return label;
        }
    }

    /// <summary>Whether the binding is on; one without an input name cannot be switched on.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            if (value && string.IsNullOrEmpty(inputName))
            {
                TaleDebug.LogWarning("Active input " + ID + " has no input name!");
                isEnabled = false;
                return;
            }
            isEnabled = value;
        }
    }

    /// <summary>Puts the binding in its start state.</summary>
    public void SetDefaultState() => isEnabled = enabledOnStart;

    /// <summary>Whether the state is among the binding's flags.</summary>
    public bool IsGameStateValid(GameState state) => (gameStateFlags & FlagOf(state)) != 0;

    private static FlagsGameState FlagOf(GameState state) => (FlagsGameState)(1 << (int)state);

    /// <summary>Runs the list when the input fired this frame; true when it started the list.</summary>
    public bool TestForInput()
    {
        if (!isEnabled || VuvuVevaraz.playerInput is not { } input)
            return false;
        bool fired = inputType == SimulateInputType.Axis
            ? (axisThreshold >= 0f ? input.InputGetAxis(inputName) > axisThreshold : input.InputGetAxis(inputName) < axisThreshold)
            : buttonType == ActiveInputButtonType.OnButtonDown ? input.InputGetButtonDown(inputName) : input.InputGetButtonUp(inputName);
        return fired && TriggerIfStateMatches();
    }

    /// <summary>Runs the list, without reading input, when the current state is flagged and the list may start; true when it did.</summary>
    public bool TriggerIfStateMatches()
    {
        if (actionListAsset is null || VuvuVevaraz.stateHandler is not { } handler || !IsGameStateValid(handler.gameState))
            return false;
        if (!actionListAsset.canRunMultipleInstances && VuvuVevaraz.actionListAssetManager?.IsListRunning(actionListAsset) == true)
            return false;
        actionListAsset.Interact();
        return true;
    }

    /// <summary>Brings the settings' bindings to the current form: identifiers from their positions, and the older single state as flags.</summary>
    public static void Upgrade()
    {
        if (VuvuVevaraz.settingsManager?.activeInputs is not { } inputs)
            return;
        for (int i = 0; i < inputs.Count; i++)
        {
            ActiveInput input = inputs[i];
            if (input.ID == 0)
            {
                input.ID = i + 1;
                input.enabledOnStart = true;
            }
            if (!input.hasUpgraded)
            {
                input.gameStateFlags = FlagOf(input.gameState);
                input.hasUpgraded = true;
            }
        }
    }

    /// <summary>The saved text of the bindings' states: "ID:1" or "ID:0" each, joined by "|".</summary>
    public static string CreateSaveData(List<ActiveInput>? activeInputs)
    {
        if (activeInputs is null || activeInputs.Count == 0)
            return "";
        var text = new StringBuilder();
        foreach (ActiveInput input in activeInputs)
        {
            if (text.Length > 0)
                text.Append('|');
            text.Append(input.ID.ToString(CultureInfo.InvariantCulture)).Append(':').Append(input.isEnabled ? '1' : '0');
        }
        return text.ToString();
    }

    /// <summary>Applies a saved text to the settings' bindings; entries that cannot be read give 0.</summary>
    public static void LoadSaveData(string? data)
    {
        if (string.IsNullOrEmpty(data) || VuvuVevaraz.settingsManager?.activeInputs is not { } inputs)
            return;
        foreach (string entry in data.Split('|'))
        {
            string[] parts = entry.Split(':');
            int id = parts.Length > 0 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsedID) ? parsedID : 0;
            int state = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsedState) ? parsedState : 0;
            foreach (ActiveInput input in inputs)
                if (input.ID == id)
                    input.isEnabled = state == 1;
        }
    }
}
