using Stage;

namespace Tale;

/// <summary>The scene's local variables on the game engine object.</summary>
public class LocalVariables : Behaviour
{
    /// <summary>The scene's variables.</summary>
    public List<GVar> localVars = new();

    /// <summary>Per-scene set-up during start-up.</summary>
    public virtual void OnInitGameEngine() { }

    /// <summary>The first local variable with that identifier in the given or the scene's store, or nothing.</summary>
    public static GVar? GetVariable(int id, LocalVariables? localVariables = null)
    {
        localVariables ??= VuvuVevaraz.localVariables;
        if (!localVariables.Exists())
            return null;
        foreach (GVar var in localVariables.localVars)
            if (var is not null && var.id == id)
                return var;
        return null;
    }
}
