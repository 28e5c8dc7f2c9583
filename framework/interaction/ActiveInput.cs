namespace Tale;

/// <summary>An input binding that runs an action list.</summary>
public class ActiveInput
{
    /// <summary>The binding's identifier.</summary>
    public int ID;
    /// <summary>Whether the binding is on when the game starts.</summary>
    public bool enabledOnStart = true;
    /// <summary>Whether the binding is on.</summary>
    public bool isEnabled;

    /// <summary>Brings the settings' active inputs to the current form.</summary>
    public static void Upgrade() { }

    /// <summary>Puts the binding in its start state.</summary>
    public void SetDefaultState() => isEnabled = enabledOnStart;

    /// <summary>The saved state of the bindings: ID ":" 1 (on) or 0, joined with "|".</summary>
    public static string CreateSaveData(List<ActiveInput>? activeInputs)
    {
        if (activeInputs is null)
            return "";
        var entries = new List<string>(activeInputs.Count);
        foreach (ActiveInput input in activeInputs)
            if (input is not null)
                entries.Add(Stage.InvariantText.ToText(input.ID) + ":" + (input.isEnabled ? "1" : "0"));
        return string.Join("|", entries);
    }

    /// <summary>Applies a saved state to the settings' bindings with the saved IDs; unreadable numbers read as 0.</summary>
    public static void LoadSaveData(string? data)
    {
        if (string.IsNullOrEmpty(data) || VuvuVevaraz.settingsManager?.activeInputs is not { } inputs)
            return;
        foreach (string entry in data.Split('|'))
        {
            string[] parts = entry.Split(':');
            if (parts.Length < 2)
                continue;
            int id = Stage.InvariantText.ParseInt(parts[0], 0);
            bool on = Stage.InvariantText.ParseInt(parts[1], 0) == 1;
            foreach (ActiveInput input in inputs)
                if (input is not null && input.ID == id)
                    input.isEnabled = on;
        }
    }
}
