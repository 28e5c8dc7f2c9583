using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Adds an object from a template, removes one, or replaces one by a template.</summary>
public class ActionInstantiate : Action
{
    /// <summary>Add, remove or replace.</summary>
    public InvAction invAction = InvAction.Add;
    /// <summary>The template to add, or the object to remove.</summary>
    public SceneObject? sceneObject;
    /// <summary>The parameter that supplies it (SceneObject, or an item's linked template); -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int constantID;
    /// <summary>The object replaced.</summary>
    public SceneObject? replaceSceneObject;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int replaceConstantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int replaceParameterID = -1;
    /// <summary>What the spawn place is relative to.</summary>
    public PositionRelativeTo positionRelativeTo = PositionRelativeTo.Nothing;
    /// <summary>The object of RelativeToSceneObject.</summary>
    public SceneObject? relativeGameObject;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int relativeGameObjectID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int relativeGameObjectParameterID = -1;
    /// <summary>The offset of EnteredValue.</summary>
    public Vector3 relativeVector;
    /// <summary>The Vector3 parameter that supplies the offset; -1 for none.</summary>
    public int relativeVectorParameterID = -1;
    /// <summary>The Vector3 variable of VectorVariable.</summary>
    public int vectorVarID;
    /// <summary>The parameter that supplies the variable; -1 for none.</summary>
    public int vectorVarParameterID = -1;
    /// <summary>Where the variable lives.</summary>
    public VariableLocation variableLocation = VariableLocation.Global;
    /// <summary>The component holding a component variable.</summary>
    public Variables? variables;
    /// <summary>The constant identifier of that component's object.</summary>
    public int variablesConstantID;
    /// <summary>A SceneObject parameter that receives the new object; -1 for none.</summary>
    public int spawnedObjectParameterID = -1;
    /// <summary>The template or object in this run.</summary>
    [NonSerialized]
    public SceneObject? _sceneObject;
    /// <summary>The variable in this run.</summary>
    [NonSerialized]
    public GVar? runtimeVariable;
    /// <summary>The parameter that receives the new object in this run.</summary>
    [NonSerialized]
    public ActionParameter? runtimeSpawnedObjectParameter;
    /// <summary>The local variables of the list's scene.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Add or remove";

    /// <inheritdoc />
    public override string Description => "Instantiates or deletes GameObjects within the current scene. To ensure this works with save games correctly, place any prefabs to be added in a Resources asset folder.";

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        SceneObject? itemTemplate = GetParameterWithID(parameters, parameterID) is { parameterType: ParameterType.InventoryItem } item
            ? VuvuVevaraz.inventoryManager?.GetItem(item.intValue)?.linkedTemplate
            : null;
        if (!itemTemplate.Exists())
            _sceneObject = AssignFile(parameters, parameterID, constantID, sceneObject);
        else if (invAction == InvAction.Remove)
            _sceneObject = SceneInstanceOf(itemTemplate);
        else
            _sceneObject = itemTemplate;
        if (invAction == InvAction.Remove && _sceneObject.Exists() && !_sceneObject.ActiveInHierarchy)
            _sceneObject = null;
        if (invAction == InvAction.Replace)
            replaceSceneObject = AssignFile(parameters, replaceParameterID, replaceConstantID, replaceSceneObject);
        if (invAction == InvAction.Add)
            relativeGameObject = AssignFile(parameters, relativeGameObjectParameterID, relativeGameObjectID, relativeGameObject);
        relativeVector = AssignVector3(parameters, relativeVectorParameterID, relativeVector);
        if (invAction == InvAction.Add && positionRelativeTo == PositionRelativeTo.VectorVariable)
            runtimeVariable = VariableTarget.Resolve(this, parameters, variableLocation, ref vectorVarID, vectorVarParameterID, variables,
                variablesConstantID, localVariables, true, out _);
        runtimeSpawnedObjectParameter = GetParameterWithID(parameters, spawnedObjectParameterID) is { parameterType: ParameterType.SceneObject } spawned ? spawned : null;
    }

    // The object in the scene that carries the template's constant ID.
    private SceneObject? SceneInstanceOf(SceneObject template)
    {
        int id = template.GetComponent<ConstantID>()?.constantID ?? 0;
        if (id == 0)
        {
            LogWarning("Cannot locate scene instance of template " + template.Name + " as it has no Constant ID number");
            return null;
        }
        return ConstantID.GetComponent(id) is { } instance && instance.SceneObject != template ? instance.SceneObject : null;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!_sceneObject.Exists())
            return 0f;
        switch (invAction)
        {
            case InvAction.Remove:
                VuvuVevaraz.sceneChanger?.ScheduleForDeletion(_sceneObject);
                break;
            case InvAction.Add:
                Add(_sceneObject);
                break;
            default:
                Replace(_sceneObject);
                break;
        }
        return 0f;
    }

    private void Add(SceneObject template)
    {
        if (PresentInScene(template) is { } present && present.GetComponent<RememberTransform>() is { saveScenePresence: true, linkedTemplateID: 0 })
        {
            LogWarning(template.Name + " cannot be instantiated, as it is already present in the scene.  To allow for multiple instances to be spawned, assign a non-zero value in its Remember Transform component's 'Linked template ConstantID' field.");
            return;
        }
        Vector3 position = template.Transform.Position;
        Quaternion rotation = template.Transform.Rotation;
        (Transform? reference, Vector3? offset) = RelativePlacement.Resolve(positionRelativeTo, false, relativeGameObject, relativeVector, runtimeVariable);
        RelativePlacement.Apply(reference, offset, ref position, ref rotation);
        SceneObject spawned = Spawn(template, position, rotation);
        if (runtimeSpawnedObjectParameter is not null)
            runtimeSpawnedObjectParameter.sceneObject = spawned;
    }

    private void Replace(SceneObject template)
    {
        if (!replaceSceneObject.Exists())
        {
            LogWarning("Cannot perform swap because the object to remove was not found in the scene.");
            return;
        }
        if (PresentInScene(template) is not null)
        {
            TaleDebug.Log(template.Name + " won't be instantiated, as it is already present in the scene.");
            return;
        }
        Vector3 position = replaceSceneObject.Transform.Position;
        Quaternion rotation = replaceSceneObject.Transform.Rotation;
        VuvuVevaraz.sceneChanger?.ScheduleForDeletion(replaceSceneObject);
        Spawn(template, position, rotation);
    }

    // The template itself when it is an active scene object, else an active object carrying the template's identifier.
    private SceneObject? PresentInScene(SceneObject template)
    {
        if (template.ActiveInHierarchy && template.Scene.IsLoaded)
            return template;
        int id = constantID != 0 ? constantID : template.GetComponent<ConstantID>()?.constantID ?? 0;
        return id != 0 && ConstantID.GetComponent(id) is { SceneObject: { ActiveInHierarchy: true } found } ? found : null;
    }

    private static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        SceneObject spawned = EngineObject.Instantiate(template);
        spawned.Name = template.Name;
        spawned.Transform.SetPositionAndRotation(position, rotation);
        spawned.SetActive(true);
        spawned.GetComponent<RememberTransform>()?.OnSpawn();
        VuvuVevaraz.stateHandler?.IgnoreNavMeshCollisions();
        return spawned;
    }

    /// <summary>A new spawn of <paramref name="template"/>.</summary>
    public static ActionInstantiate CreateNew_Add(SceneObject? template)
    {
        ActionInstantiate action = CreateNew<ActionInstantiate>();
        action.sceneObject = template;
        return action;
    }

    /// <summary>A new removal of <paramref name="sceneObject"/>.</summary>
    public static ActionInstantiate CreateNew_Remove(SceneObject? sceneObject)
    {
        ActionInstantiate action = CreateNew<ActionInstantiate>();
        action.invAction = InvAction.Remove;
        action.sceneObject = sceneObject;
        return action;
    }

    /// <summary>A new swap of <paramref name="replaced"/> for <paramref name="template"/>.</summary>
    public static ActionInstantiate CreateNew_Replace(SceneObject? template, SceneObject? replaced)
    {
        ActionInstantiate action = CreateNew<ActionInstantiate>();
        action.invAction = InvAction.Replace;
        action.sceneObject = template;
        action.replaceSceneObject = replaced;
        return action;
    }
}
