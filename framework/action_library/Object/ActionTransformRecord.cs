using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Records an object's position, rotation or scale into a Vector3 variable.</summary>
public class ActionTransformRecord : Action
{
    /// <summary>The player is read.</summary>
    public bool isPlayer;
    /// <summary>The player by identifier; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The object read.</summary>
    public SceneObject? obToRead;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int obToReadConstantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int obToReadParameterID = -1;
    /// <summary>The object in this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeObToRead;
    /// <summary>What is recorded.</summary>
    public TransformRecordType transformRecordType = TransformRecordType.Position;
    /// <summary>World or local values.</summary>
    public GlobalLocal transformLocation = GlobalLocal.Global;
    /// <summary>Where the variable lives.</summary>
    public VariableLocation variableLocation = VariableLocation.Global;
    /// <summary>The variable.</summary>
    public int variableID;
    /// <summary>The parameter that supplies the variable; -1 for none.</summary>
    public int variableParameterID = -1;
    /// <summary>The component holding a component variable.</summary>
    public Variables? variables;
    /// <summary>The constant identifier of that component's object.</summary>
    public int variablesConstantID;
    /// <summary>The local variables of the list's scene.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;
    /// <summary>The variable in this run.</summary>
    [NonSerialized]
    public GVar? runtimeVariable;
    /// <summary>The component holding the variable in this run.</summary>
    [NonSerialized]
    public Variables? runtimeVariables;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Record transform";

    /// <inheritdoc />
    public override string Description => "Records the transform values of a GameObject.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObToRead = isPlayer ? AssignPlayer(playerID, parameters, -1)?.SceneObject : AssignFile(parameters, obToReadParameterID, obToReadConstantID, obToRead);
        runtimeVariable = VariableTarget.Resolve(this, parameters, variableLocation, ref variableID, variableParameterID, variables, variablesConstantID,
            localVariables, true, out runtimeVariables);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeObToRead.Exists() || runtimeVariable is null)
            return 0f;
        Transform t = runtimeObToRead.Transform;
        bool global = transformLocation == GlobalLocal.Global;
        Vector3 value = transformRecordType switch
        {
            TransformRecordType.Position => global ? t.Position : t.LocalPosition,
            TransformRecordType.Rotation => global ? t.EulerAngles : t.LocalEulerAngles,
            _ => global ? t.LossyScale : t.LocalScale,
        };
        runtimeVariable.Vector3Value = value;
        VariableTarget.Changed(runtimeVariable, variableLocation, runtimeVariables);
        return 0f;
    }

    /// <summary>A new record of <paramref name="obToRead"/>'s <paramref name="recordType"/> into global variable <paramref name="variableID"/>.</summary>
    public static ActionTransformRecord CreateNew(SceneObject? obToRead, TransformRecordType recordType, bool inWorldSpace, int variableID)
    {
        ActionTransformRecord action = CreateNew<ActionTransformRecord>();
        action.obToRead = obToRead;
        action.transformRecordType = recordType;
        action.transformLocation = inWorldSpace ? GlobalLocal.Global : GlobalLocal.Local;
        action.variableID = variableID;
        return action;
    }
}
