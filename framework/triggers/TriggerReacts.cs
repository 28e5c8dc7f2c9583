namespace Tale;

/// <summary>In which game states a trigger reacts.</summary>
public enum TriggerReacts
{
    /// <summary>Only in normal play.</summary>
    OnlyDuringGameplay = 0,
    /// <summary>Only outside gameplay.</summary>
    OnlyDuringCutscenes = 1,
    /// <summary>Always.</summary>
    DuringCutscenesAndGameplay = 2,
}
