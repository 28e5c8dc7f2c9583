using Stage;

namespace Tale;

/// <summary>Variables kept on one scene object.</summary>
public class Variables : Behaviour
{
    /// <summary>The component's variables.</summary>
    public List<GVar> vars = new();

    /// <summary>The first variable with that identifier, or nothing.</summary>
    public GVar? GetVariable(int id)
    {
        foreach (GVar var in vars)
            if (var is not null && var.id == id)
                return var;
        return null;
    }
}
