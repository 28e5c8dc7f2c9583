using Stage;
using Tale;

namespace Title;

/// <summary>Finds the boolean a switch follows among the component variables of its own object.</summary>
internal static class ComponentVariable
{
    /// <summary>The variable named <paramref name="name"/> on <paramref name="owner"/>'s object, or none (logged).</summary>
    public static GVar? Find(Component owner, string name)
    {
        if (owner.GetComponent<Variables>()?.GetVariable(name) is { } variable)
            return variable;
        TaleDebug.LogWarning(owner.GetType().Name + " on " + owner.SceneObject.Name + " has no component variable \"" + name + "\".");
        return null;
    }
}
