using Stage;

namespace Tale;

/// <summary>An action as its class name and its fields as JSON text, from which a new action is made.</summary>
public class JsonAction
{
    /// <summary>The namespace prefix that texts naming an action class may carry.</summary>
    public const string NamespacePrefix = "Tale.";

    /// <summary>The class name, without the namespace prefix.</summary>
    public string className;
    /// <summary>The action's fields as JSON.</summary>
    public string jsonData;
    /// <summary>Per output: whether it referred to another action by reference.</summary>
    public bool[] endingReferencesBuffer;
    /// <summary>Per output: the position an output's reference is overridden with.</summary>
    public int[] endingOverrideIndex;

    /// <summary>Keeps the class name without a leading "Tale.", the data, and one buffer entry per output.</summary>
    public JsonAction(string className, string jsonData, int numEndings)
    {
        this.className = StripNamespace(className);
        this.jsonData = jsonData ?? "";
        endingReferencesBuffer = new bool[Math.Max(0, numEndings)];
        endingOverrideIndex = new int[Math.Max(0, numEndings)];
    }

    /// <summary>
    /// The class name without a leading "Tale."; a name in a namespace below it (a test's or the game's own kinds)
    /// keeps its full name, since only that names the class.
    /// </summary>
    public static string StripNamespace(string? className)
    {
        className ??= "";
        if (!className.StartsWith(NamespacePrefix, StringComparison.Ordinal))
            return className;
        string rest = className[NamespacePrefix.Length..];
        return rest.Contains('.') ? className : rest;
    }

    /// <summary>A new action of the named kind with the stored fields written over its defaults; nothing when the kind is unknown.</summary>
    public Action? CreateAction()
    {
        Action? action = Action.CreateNew(className);
        if (action is not null)
            StageJson.FromJsonOverwrite(jsonData, action);
        return action;
    }

    /// <summary>
    /// A field-for-field copy of <paramref name="action"/> as a new object; references to other actions are shared.
    /// Endings that are missing (a null list or entry) are copied as none.
    /// </summary>
    public static Action? CreateCopy(Action? action)
    {
        if (action is null)
            return null;
        List<ActionEnd> endings = action.endings ?? [];
        var json = new JsonAction(TypeCatalog.NameOf(action.GetType()), StageJson.ToJson(action), endings.Count);
        Action? copy = json.CreateAction();
        if (copy is null)
            return null;
        // References to other actions are not part of the text, so the copy takes the original's.
        copy.skipActionActual = action.skipActionActual;
        for (int i = 0; i < copy.endings.Count && i < endings.Count; i++)
            if (copy.endings[i] is { } ending && endings[i] is { } original)
                ending.skipActionActual = original.skipActionActual;
        return copy;
    }
}
