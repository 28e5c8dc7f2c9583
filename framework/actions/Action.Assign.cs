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

    /// <summary>The variable behind the parameter of any type (which may be nothing), else <paramref name="field"/>.</summary>
    public GVar? AssignVariable(List<ActionParameter>? parameters, int parameterID, GVar? field) =>
        GetParameterWithID(parameters, parameterID) is { } parameter ? parameter.GetVariable() : field;

    /// <summary>The ComponentVariable parameter's variables, else <paramref name="field"/>.</summary>
    public Variables? AssignVariablesComponent(List<ActionParameter>? parameters, int parameterID, Variables? field) =>
        ParameterOfType(parameters, parameterID, ParameterType.ComponentVariable) is { } parameter ? parameter.variables : field;

    /// <summary>
    /// The player with <paramref name="playerID"/> (replaced by an Integer parameter's value) when players may be
    /// switched: the one in the open scenes made from that template, nothing (with a warning) without such a template;
    /// otherwise, or for a negative ID, the active player.
    /// </summary>
    public Player? AssignPlayer(int playerID, List<ActionParameter>? parameters, int parameterID)
    {
        int id = AssignInteger(parameters, parameterID, playerID);
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is not { playerSwitching: PlayerSwitching.Allow } || id < 0)
            return VuvuVevaraz.player;
        if (settings.GetPlayerTemplate(id) is not { } template)
        {
            LogWarning("No Player template found with ID = " + id);
            return null;
        }
        foreach (Player player in EngineObject.FindAll<Player>())
            if (player.ID == template.ID)
                return player;
        return null;
    }

    /// <summary>The transform of the object with <paramref name="constantID"/>, else <paramref name="field"/>.</summary>
    public Transform? AssignFile(int constantID, Transform? field) => ConstantID.GetComponent(constantID)?.Transform ?? field;

    /// <summary>The object with <paramref name="constantID"/>, else <paramref name="field"/>.</summary>
    public SceneObject? AssignFile(int constantID, SceneObject? field) => ConstantID.GetComponent(constantID)?.SceneObject ?? field;

    /// <summary>The <typeparamref name="T"/> on the object with <paramref name="constantID"/>, else <paramref name="field"/>.</summary>
    public T? AssignFile<T>(int constantID, T? field) where T : Component => ConstantID.GetComponent<T>(constantID) ?? field;

    /// <summary>
    /// The transform a scene reference resolves to: a SceneObject parameter's object by constant ID, then the authored
    /// transform when set, then the parameter's own object; a ComponentVariable parameter's holder; else the object
    /// with <paramref name="constantID"/>, else <paramref name="field"/>.
    /// </summary>
    public Transform? AssignFile(List<ActionParameter>? parameters, int parameterID, int constantID, Transform? field) =>
        ResolveFile(parameters, parameterID, constantID, field, static o => o.Transform, static id => ConstantID.GetComponent(id)?.Transform, fieldBeforeParameterObject: true, doLog: false);

    /// <summary>
    /// The object a scene reference resolves to: a SceneObject parameter's object by constant ID, else its own object;
    /// a ComponentVariable parameter's holder; else the object with <paramref name="constantID"/>, else <paramref name="field"/>.
    /// </summary>
    public SceneObject? AssignFile(List<ActionParameter>? parameters, int parameterID, int constantID, SceneObject? field) =>
        ResolveFile(parameters, parameterID, constantID, field, static o => o, static id => ConstantID.GetComponent(id)?.SceneObject, fieldBeforeParameterObject: false, doLog: false);

    /// <summary>The collider a scene reference resolves to, as for the object form.</summary>
    public Collider? AssignFile(List<ActionParameter>? parameters, int parameterID, int constantID, Collider? field) =>
        ResolveFile(parameters, parameterID, constantID, field, static o => o.GetComponent<Collider>(), static id => ConstantID.GetComponent<Collider>(id), fieldBeforeParameterObject: false, doLog: false);

    /// <summary>
    /// The <typeparamref name="T"/> a scene reference resolves to, as for the object form; with <paramref name="doLog"/>, a
    /// parameter object without one is named in a warning.
    /// </summary>
    public T? AssignFile<T>(List<ActionParameter>? parameters, int parameterID, int constantID, T? field, bool doLog = true) where T : Component =>
        ResolveFile(parameters, parameterID, constantID, field, static o => o.GetComponent<T>(), static id => ConstantID.GetComponent<T>(id), fieldBeforeParameterObject: false, doLog);

    private T? ResolveFile<T>(List<ActionParameter>? parameters, int parameterID, int constantID, T? field,
        Func<SceneObject, T?> onObject, Func<int, T?> byConstantID, bool fieldBeforeParameterObject, bool doLog) where T : EngineObject
    {
        ActionParameter? parameter = GetParameterWithID(parameters, parameterID);
        switch (parameter?.parameterType)
        {
            case ParameterType.ComponentVariable:
                return parameter.variables.Exists() ? onObject(parameter.variables.SceneObject) : field;
            case ParameterType.SceneObject:
                if (parameter.intValue != 0 && byConstantID(parameter.intValue) is { } byID)
                    return byID;
                if (fieldBeforeParameterObject && field.Exists())
                    return field;
                if (!parameter.sceneObject.Exists())
                    return null;
                T? own = onObject(parameter.sceneObject);
                if (own is null && doLog)
                    LogWarning("No " + typeof(T).Name + " component attached to " + parameter.sceneObject.Name + "!", parameter.sceneObject);
                return own;
            default:
                return constantID != 0 && byConstantID(constantID) is { } found ? found : field;
        }
    }
}
