using System.Numerics;
using Stage;

namespace Tale;

// The helpers through which list parameters override authored fields: a parameter of the right type wins,
// any other leaves the authored value.
public abstract partial class Action
{
    private static ActionParameter? ParameterOfType(List<ActionParameter>? parameters, int parameterID, ParameterType type)
    {
        ActionParameter? parameter = GetParameterWithID(parameters, parameterID);
        return parameter is not null && parameter.parameterType == type ? parameter : null;
    }

    /// <summary>The String parameter's text, else <paramref name="field"/>.</summary>
    public string AssignString(List<ActionParameter>? parameters, int parameterID, string field) =>
        ParameterOfType(parameters, parameterID, ParameterType.String)?.stringValue ?? field;

    /// <summary>The Boolean parameter's value (true only for 1), else <paramref name="field"/>.</summary>
    public bool AssignBoolean(List<ActionParameter>? parameters, int parameterID, bool field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Boolean) is { } parameter ? parameter.intValue == 1 : field;

    /// <summary>The Integer parameter's value, else <paramref name="field"/>.</summary>
    public int AssignInteger(List<ActionParameter>? parameters, int parameterID, int field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Integer)?.intValue ?? field;

    /// <summary>The Float parameter's value, else <paramref name="field"/>.</summary>
    public float AssignFloat(List<ActionParameter>? parameters, int parameterID, float field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Float)?.floatValue ?? field;

    /// <summary>The Vector3 parameter's value, else <paramref name="field"/>.</summary>
    public Vector3 AssignVector3(List<ActionParameter>? parameters, int parameterID, Vector3 field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Vector3)?.vector3Value ?? field;

    /// <summary>The variable ID of a GlobalVariable or LocalVariable parameter, else <paramref name="field"/>.</summary>
    public int AssignVariableID(List<ActionParameter>? parameters, int parameterID, int field) =>
        (ParameterOfType(parameters, parameterID, ParameterType.GlobalVariable) ?? ParameterOfType(parameters, parameterID, ParameterType.LocalVariable))?.intValue ?? field;

    /// <summary>The InventoryItem parameter's item ID, else <paramref name="field"/>.</summary>
    public int AssignInvItemID(List<ActionParameter>? parameters, int parameterID, int field) =>
        ParameterOfType(parameters, parameterID, ParameterType.InventoryItem)?.intValue ?? field;

    /// <summary>The Document parameter's document ID, else <paramref name="field"/>.</summary>
    public int AssignDocumentID(List<ActionParameter>? parameters, int parameterID, int field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Document)?.intValue ?? field;

    /// <summary>
    /// The EngineObject parameter's object when it is a <typeparamref name="T"/>; nothing, with a warning, when it is of
    /// another kind, and nothing when it is not set; <paramref name="field"/> without such a parameter.
    /// </summary>
    public T? AssignObject<T>(List<ActionParameter>? parameters, int parameterID, T? field) where T : EngineObject
    {
        if (ParameterOfType(parameters, parameterID, ParameterType.EngineObject) is not { } parameter)
            return field;
        if (parameter.objectValue is T value)
            return value;
        if (parameter.objectValue is not null)
            LogWarning("Cannot convert " + parameter.objectValue.Name + " to type '" + typeof(T).Name + "'");
        return null;
    }
}
