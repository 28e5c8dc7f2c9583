/*
 * Turns a list of variables into one text and puts such a text back into variables. Write chooses
 * the variables that belong in the text and ValueText encodes each by its type; Read splits the
 * text, matches entries to variables by identifier and passes them to ReadValue. The two sides
 * mirror each other, both in the format of each type and in the link filter for global variables,
 * so a change to one needs the same change in the other. Objects are stored as a name or a
 * constant identifier and looked up again on reading, through a ResourceCache that lives for one
 * Read call.
 */
using System.Numerics;
using System.Text;
using Stage;

namespace Tale;

/// <summary>
/// The saved text of a list of variables: "ID:value" entries joined by "|". Object names are escaped like texts,
/// so a "|" or ":" in a name cannot break the entries around it.
/// </summary>
internal static class VariableSaveText
{
    private const string TemplatesFolder = "SaveableData/Templates";

    /// <summary>The saved text of the selected variables: for global ones, the options text holds exactly the options-linked ones.</summary>
    public static string Write(List<GVar>? vars, bool isOptionsData, VariableLocation location)
    {
        if (vars is null)
            return "";
        var text = new StringBuilder();
        foreach (GVar variable in vars)
        {
            if (variable is null)
                continue;
            // A global variable goes into exactly one of the two texts: linked to the options it
            // is skipped when isOptionsData is false, otherwise when it is true. Local and
            // component variables are written whatever the flag says.
            if (location == VariableLocation.Global && (variable.link == VarLink.OptionsData) != isOptionsData)
                continue;
            // Testing the text rather than a loop index keeps skipped variables from leaving a
            // stray separator: integers 3 and 5 with a skipped 4 between them give "3:1|5:0".
            if (text.Length > 0)
                text.Append('|');
            text.Append(InvariantText.ToText(variable.id)).Append(':').Append(ValueText(variable, location));
        }
        return text.ToString();
    }

    private static string ValueText(GVar variable, VariableLocation location)
    {
        switch (variable.type)
        {
            case VariableType.String:
                // The line identifier follows as a third part, as in "4:Hello:12". The text must
                // be escaped before the ":" is added, or a colon inside it would shift the parts.
                return TaleGame.PrepareStringForSaving(variable.textVal) + ":" + InvariantText.ToText(variable.textValLineID);
            // Floats are written in the shortest form that reads back exactly; texts of fewer digits read as before.
            case VariableType.Float:
                return InvariantText.ToText(variable.floatVal);
            case VariableType.Vector3:
                Vector3 v = variable.vector3Val;
                // The three numbers are joined first and escaped as one text, so the reader has to
                // unescape before it splits at the commas.
                return TaleGame.PrepareStringForSaving(InvariantText.ToText(v.X) + "," + InvariantText.ToText(v.Y) + "," + InvariantText.ToText(v.Z));
            case VariableType.SceneObject:
                return SceneObjectText(variable, location);
            case VariableType.EngineObject:
                return variable.objectVal.Exists() ? TaleGame.PrepareStringForSaving(variable.textVal) : "";
            default:
                // Boolean, Integer and PopUp all keep their value in val and share this form.
                return InvariantText.ToText(variable.val);
        }
    }

    /// <summary>
    /// Gives one of three forms: the variable's textVal for a global one, the held object's name
    /// for a template reference, else its constant identifier. ReadSceneObject makes the same
    /// choice to know whether it has a name or a number.
    /// </summary>
    private static string SceneObjectText(GVar variable, VariableLocation location)
    {
        SceneObject? held = variable.sceneObjectVal;
        if (!held.Exists())
            return "";
        if (location == VariableLocation.Global)
            return TaleGame.PrepareStringForSaving(variable.textVal);
        if (variable.SaveTemplateReference)
            return TaleGame.PrepareStringForSaving(held.Name);
        // An identifier of 0 counts as having none, and the reader rejects 0 as well.
        if (held.GetComponent<ConstantID>() is { constantID: not 0 } constantID)
            return InvariantText.ToText(constantID.constantID);
        TaleDebug.LogWarning("Cannot save the value of " + location + " SceneObject variable " + variable.label +
            ", because the assigned object, '" + held.Name + "', has no Constant ID value.");
        return "";
    }

    /// <summary>
    /// Reads a saved text into the variables (in place) or into run-time copies of them (returned). With
    /// <paramref name="fromOptions"/> only options-linked variables are read; without it they are skipped.
    /// </summary>
    public static List<GVar>? Read(string? text, List<GVar>? vars, bool updateInPlace, bool fromOptions)
    {
        if (vars is null)
            return null;
        // Copies of the global variables are read as the global variables themselves.
        bool globals = vars.Exists(static v => v is not null && v.IsGlobalVariable());
        List<GVar> target = updateInPlace ? vars : CopiesOf(vars);
        // An empty text is no reset: the variables, or their copies, come back with the values
        // they already have.
        if (string.IsNullOrEmpty(text))
            return target;
        var reading = new ResourceCache();
        foreach (string entry in text.Split('|'))
        {
            string[] parts = entry.Split(':');
            if (parts.Length < 2)
                continue;
            int id = InvariantText.TryParseInt(parts[0], out int parsed) ? parsed : 0;
            // The search does not stop at a match, so variables sharing an identifier all receive
            // the value. When an identifier occurs twice in the text, the later entry wins:
            // "3:1|3:0" leaves integer 3 at 0.
            foreach (GVar variable in target)
            {
                // Only global variables are kept apart by their link, as they are written; a local or component
                // variable linked to the options is written into every save, so it is read back from it too.
                if (variable is null || variable.id != id || (globals && (variable.link == VarLink.OptionsData) != fromOptions))
                    continue;
                ReadValue(variable, parts, reading, globals);
            }
        }
        // Unloading waits until all entries are read, when the objects that were found have been
        // assigned to their variables.
        if (reading.LoadedAny)
            AssetLoader.UnloadUnusedAssets();
        return target;
    }

    private static List<GVar> CopiesOf(List<GVar> vars)
    {
        var copies = new List<GVar>(vars.Count);
        foreach (GVar variable in vars)
        {
            var copy = new GVar(variable);
            copy.CreateRuntimeTranslations();
            copies.Add(copy);
        }
        return copies;
    }

    /// <summary>
    /// Needs at least two parts, which Read has checked. Unreadable numbers replace the old value
    /// with 0, whereas an object that cannot be found leaves the variable as it was.
    /// </summary>
    private static void ReadValue(GVar variable, string[] parts, ResourceCache reading, bool globals)
    {
        string value = parts[1];
        switch (variable.type)
        {
            case VariableType.String:
                // A missing or unreadable third part gives -1 as the line identifier.
                int lineID = parts.Length > 2 && InvariantText.TryParseInt(parts[2], out int line) ? line : -1;
                variable.SetStringValue(TaleGame.PrepareStringForLoading(value), lineID);
                break;
            case VariableType.Float:
                variable.FloatValue = InvariantText.TryParseFloat(value, out float number) ? number : 0f;
                break;
            case VariableType.Vector3:
                string[] xyz = TaleGame.PrepareStringForLoading(value).Split(',');
                // Anything but three components gives the zero vector, while one bad component
                // only zeroes itself: "1,2" becomes (0, 0, 0) and "1,x,3" becomes (1, 0, 3).
                variable.Vector3Value = xyz.Length == 3 ? new Vector3(FloatOrZero(xyz[0]), FloatOrZero(xyz[1]), FloatOrZero(xyz[2])) : Vector3.Zero;
                break;
            case VariableType.SceneObject:
                ReadSceneObject(variable, value, reading, globals);
                break;
            case VariableType.EngineObject:
                ReadEngineObject(variable, TaleGame.PrepareStringForLoading(value), reading);
                break;
            default:
                variable.IntegerValue = InvariantText.TryParseInt(value, out int whole) ? whole : 0;
                break;
        }
    }

    private static void ReadSceneObject(GVar variable, string value, ResourceCache reading, bool globals)
    {
        if (globals || variable.SaveTemplateReference)
        {
            if (value.Length == 0)
                return;
            string name = TaleGame.PrepareStringForLoading(value);
            bool found = false;
            // The loop runs to the end, so the last of several templates with the same name is
            // taken.
            foreach (SceneObject template in reading.Templates())
                if (template.Name == name)
                {
                    variable.SceneObjectValue = template;
                    found = true;
                }
            if (!found)
                TaleDebug.LogWarning("Could not find Resources template with ID " + name + "- cannot restore SceneObject variable " + variable.label + " value.  Is it placed in a Resources folder?");
            return;
        }
        // An empty value, written when no object could be saved, fails to parse and ends here
        // without a warning.
        if (!InvariantText.TryParseInt(value, out int constantID) || constantID == 0)
            return;
        if (ConstantID.GetComponent<ConstantID>(constantID) is { } holder)
            variable.SceneObjectValue = holder.SceneObject;
        else
            TaleDebug.LogWarning("Could not find SceneObject with ID " + value + " - cannot restore SceneObject variable " + variable.label + " value");
    }

    private static void ReadEngineObject(GVar variable, string name, ResourceCache reading)
    {
        if (name.Length == 0)
            return;
        // Looks through what this reading has already loaded before falling back to loading all
        // scene objects, which costs more.
        if (reading.FindLoaded(name) is { } loaded)
        {
            variable.EngineObjectValue = loaded;
            return;
        }
        foreach (SceneObject resource in reading.AllSceneObjects())
            if (resource.Name == name)
            {
                variable.EngineObjectValue = resource;
                return;
            }
        TaleDebug.LogWarning("Could not find Resources object with ID " + name + "- cannot restore Engine Object variable " + variable.label + " value.  Is it placed in a Resources folder?");
    }

    private static float FloatOrZero(string text) => InvariantText.TryParseFloat(text, out float value) ? value : 0f;

    /// <summary>The built-in resources one reading has loaded, each folder loaded at most once.</summary>
    private sealed class ResourceCache
    {
        /// <summary>
        /// Null means not loaded yet; an empty list means loaded with nothing found, and is not
        /// loaded again.
        /// </summary>
        private List<SceneObject>? _templates;
        private List<SceneObject>? _all;

        public bool LoadedAny => _templates is { Count: > 0 } || _all is { Count: > 0 };

        public List<SceneObject> Templates()
        {
            if (_templates is null)
            {
                _templates = Load(TemplatesFolder);
                // Without anything in the templates folder, all scene objects serve as templates.
                // Both fields then refer to the same list, so a later AllSceneObjects call loads
                // nothing more.
                if (_templates.Count == 0)
                    _templates = AllSceneObjects();
            }
            return _templates;
        }

        public List<SceneObject> AllSceneObjects() => _all ??= Load("");

        /// <summary>
        /// Searches only lists that are already filled, templates first, and never triggers a load.
        /// </summary>
        public EngineObject? FindLoaded(string name) =>
            (EngineObject?)_templates?.Find(o => o.Name == name) ?? _all?.Find(o => o.Name == name);

        /// <summary>
        /// Without a game folder the result is an empty list, so name lookups find nothing and end
        /// in their warnings.
        /// </summary>
        private static List<SceneObject> Load(string folder) =>
            ContentFiles.GameFolder is null ? new List<SceneObject>() : Resources.LoadAll<SceneObject>(folder);
    }
}
