using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Parents an object to another, keeping where it stands in the world, or detaches it.</summary>
public class ActionParent : Action
{
    /// <summary>Set or clear the parent.</summary>
    public ParentAction parentAction = ParentAction.SetParent;
    /// <summary>The new parent.</summary>
    public Transform? parentTransform;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int parentTransformID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int parentTransformParameterID = -1;
    /// <summary>The parent in this run.</summary>
    [NonSerialized]
    public Transform? runtimeParentTransform;
    /// <summary>The object.</summary>
    public SceneObject? obToAffect;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int obToAffectID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int obToAffectParameterID = -1;
    /// <summary>The object in this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeObToAffect;
    /// <summary>The player is the object.</summary>
    public bool isPlayer;
    /// <summary>The player by identifier; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The parameter that supplies the player; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The local position is then set.</summary>
    public bool setPosition;
    /// <summary>The local position.</summary>
    public Vector3 newPosition;
    /// <summary>The local rotation is then set.</summary>
    public bool setRotation;
    /// <summary>The forward direction of the local rotation (not Euler angles).</summary>
    public Vector3 newRotation;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Set parent";

    /// <inheritdoc />
    public override string Description => "Parent one GameObject to another. Can also set the child's local position and rotation.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeParentTransform = AssignFile(parameters, parentTransformParameterID, parentTransformID, parentTransform);
        runtimeObToAffect = isPlayer ? AssignPlayer(playerID, parameters, playerParameterID)?.SceneObject : AssignFile(parameters, obToAffectParameterID, obToAffectID, obToAffect);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeObToAffect.Exists())
            return 0f;
        Transform t = runtimeObToAffect.Transform;
        if (parentAction == ParentAction.ClearParent)
        {
            t.SetParent(null, keepWorld: true);
            return 0f;
        }
        if (!runtimeParentTransform.Exists())
            return 0f;
        t.SetParent(runtimeParentTransform, keepWorld: true);
        if (setPosition)
            t.LocalPosition = newPosition;
        if (setRotation && newRotation != Vector3.Zero)
            t.LocalRotation = MathX.LookRotation(newRotation);
        return 0f;
    }

    /// <summary>A new parenting of <paramref name="obToAffect"/> to <paramref name="parent"/>.</summary>
    public static ActionParent CreateNew_SetParent(SceneObject? obToAffect, Transform? parent)
    {
        ActionParent action = CreateNew<ActionParent>();
        action.obToAffect = obToAffect;
        action.parentTransform = parent;
        return action;
    }

    /// <summary>A new detaching of <paramref name="obToAffect"/>.</summary>
    public static ActionParent CreateNew_ClearParent(SceneObject? obToAffect)
    {
        ActionParent action = CreateNew<ActionParent>();
        action.parentAction = ParentAction.ClearParent;
        action.obToAffect = obToAffect;
        return action;
    }
}
