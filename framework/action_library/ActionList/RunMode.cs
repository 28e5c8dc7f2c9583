namespace Tale;

/// <summary>What the run action does with its target list.</summary>
public enum RunMode
{
    /// <summary>Runs it as it is.</summary>
    RunOnly = 0,
    /// <summary>Sends the parameter values, then runs it.</summary>
    SetParametersAndRun = 1,
    /// <summary>Sends the parameter values and does not run it.</summary>
    SetParametersOnly = 2,
}
