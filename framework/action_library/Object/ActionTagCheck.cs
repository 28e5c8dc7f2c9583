using Stage;

namespace Tale;

/// <summary>Tests whether an object's tag is among a ";"-separated list.</summary>
public class ActionTagCheck : ActionCheck
{
    /// <summary>The object.</summary>
    public SceneObject? objectToCheck;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int objectToCheckConstantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int objectToCheckParameterID = -1;
    /// <summary>The object in this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeObjectToCheck;
    /// <summary>The tags, separated by ";".</summary>
    public string tagsToCheck = "";
    /// <summary>The String parameter that supplies the tags; -1 for none.</summary>
    public int tagsToCheckParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Check tag";

    /// <inheritdoc />
    public override string Description => "This action checks which tag has been assigned to a given GameObject.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObjectToCheck = AssignFile(parameters, objectToCheckParameterID, objectToCheckConstantID, objectToCheck);
        tagsToCheck = AssignString(parameters, tagsToCheckParameterID, tagsToCheck);
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (!runtimeObjectToCheck.Exists() || string.IsNullOrEmpty(tagsToCheck))
            return false;
        if (!tagsToCheck.StartsWith(';'))
            tagsToCheck = ";" + tagsToCheck;
        if (!tagsToCheck.EndsWith(';'))
            tagsToCheck += ";";
        return tagsToCheck.Contains(";" + runtimeObjectToCheck.Tag + ";", StringComparison.Ordinal);
    }

    /// <summary>A new test of <paramref name="objectToCheck"/>'s tag against <paramref name="tags"/>.</summary>
    public static ActionTagCheck CreateNew(SceneObject? objectToCheck, string tags)
    {
        ActionTagCheck action = CreateNew<ActionTagCheck>();
        action.objectToCheck = objectToCheck;
        action.tagsToCheck = tags;
        return action;
    }
}
