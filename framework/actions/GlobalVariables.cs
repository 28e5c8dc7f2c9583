namespace Tale;

/// <summary>Class-wide access to the run-time global variables.</summary>
public static class GlobalVariables
{
    /// <summary>
    /// The first global variable with that identifier; nothing without one or without run-time variables.
    /// <paramref name="synchronise"/> asks for the value to be fetched from its link first (variables have no links yet).
    /// </summary>
    public static GVar? GetVariable(int id, bool synchronise = false)
    {
        List<GVar>? vars = VuvuVevaraz.runtimeVariables?.globalVars;
        if (vars is null)
            return null;
        foreach (GVar var in vars)
            if (var is not null && var.id == id)
                return var;
        return null;
    }
}
