using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Moves, turns or scales a moveable object, to or by a value, at once or over a time.</summary>
public class ActionTransform : Action
{
    /// <summary>The player is the target.</summary>
    public bool isPlayer;
    /// <summary>The player by identifier; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The moveable.</summary>
    public Moveable? linkedProp;
    /// <summary>The constant identifier of its object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The moveable in this run.</summary>
    [NonSerialized]
    public Moveable? runtimeLinkedProp;
    /// <summary>The marker copied by CopyMarker.</summary>
    public Marker? marker;
    /// <summary>The constant identifier of the marker's object; 0 for none.</summary>
    public int markerID;
    /// <summary>The SceneObject parameter that supplies the marker; -1 for none.</summary>
    public int markerParameterID = -1;
    /// <summary>The marker in this run.</summary>
    [NonSerialized]
    public Marker? runtimeMarker;
    /// <summary>What changes.</summary>
    public TransformType transformType = TransformType.Translate;
    /// <summary>To the vector, or by it.</summary>
    public ToBy toBy = ToBy.To;
    /// <summary>Where the vector comes from.</summary>
    public SetVectorMethod setVectorMethod = SetVectorMethod.EnteredHere;
    /// <summary>The vector.</summary>
    public Vector3 newVector;
    /// <summary>The Vector3 parameter that supplies the vector; -1 for none.</summary>
    public int newVectorParameterID = -1;
    /// <summary>The Vector3 variable.</summary>
    public int vectorVarID;
    /// <summary>The parameter that supplies the variable; -1 for none.</summary>
    public int vectorVarParameterID = -1;
    /// <summary>Where the variable lives.</summary>
    public VariableLocation variableLocation = VariableLocation.Global;
    /// <summary>The component holding a component variable.</summary>
    public Variables? variables;
    /// <summary>The constant identifier of that component's object.</summary>
    public int variablesConstantID;
    /// <summary>The variable in this run.</summary>
    [NonSerialized]
    public GVar? runtimeVariable;
    /// <summary>The local variables of the list's scene.</summary>
    [NonSerialized]
    public LocalVariables? localVariables;
    /// <summary>Seconds the change takes; 0 for at once.</summary>
    public float transitionTime;
    /// <summary>The Float parameter that supplies the time; -1 for none.</summary>
    public int transitionTimeParameterID = -1;
    /// <summary>The easing of the change.</summary>
    public MoveMethod moveMethod = MoveMethod.Smooth;
    /// <summary>The curve of CustomCurve.</summary>
    public AnimationCurve timeCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    /// <summary>Positions and rotations are world values.</summary>
    public bool inWorldSpace;
    /// <summary>Rotations interpolate Euler angles.</summary>
    public bool doEulerRotation;
    /// <summary>Other running changes stop.</summary>
    public bool clearExisting = true;
    /// <summary>The target of a relative change, remembered so a skip lands where the unskipped change would.</summary>
    public Vector3 nonSkipTargetVector;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Transform";

    /// <inheritdoc />
    public override string Description => "Transforms a GameObject over time, by or to a given amount, or towards a Marker in the scene. The GameObject must have a Moveable script attached.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedProp = isPlayer ? AssignPlayer(playerID, parameters, parameterID)?.GetComponent<Moveable>() : AssignFile(parameters, parameterID, constantID, linkedProp);
        runtimeMarker = AssignFile(parameters, markerParameterID, markerID, marker);
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
        newVector = AssignVector3(parameters, newVectorParameterID, newVector);
        if (transformType == TransformType.CopyMarker)
            return;
        if (transformType == TransformType.Scale || toBy == ToBy.By)
            inWorldSpace = false;
        if (setVectorMethod == SetVectorMethod.FromVector3Variable)
            runtimeVariable = VariableTarget.Resolve(this, parameters, variableLocation, ref vectorVarID, vectorVarParameterID, variables,
                variablesConstantID, localVariables, true, out _);
    }

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => localVariables = VariableTarget.LocalVariablesOf(actionList);

    /// <inheritdoc />
    public override float Run()
    {
        if (!isRunning)
        {
            if (!runtimeLinkedProp.Exists())
            {
                if (isPlayer && AssignPlayer(playerID, null, -1) is { } player)
                    LogWarning("The player " + player + " requires a Moveable component to be moved.", player);
                return 0f;
            }
            isRunning = true;
            float time = MathF.Max(transitionTime, 0f);
            RunToTime(runtimeLinkedProp, time, false);
            if (time > 0f && willWait)
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }
        if (runtimeLinkedProp.Exists() && runtimeLinkedProp.IsMoving(transformType))
            return defaultPauseTime;
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (runtimeLinkedProp.Exists())
            RunToTime(runtimeLinkedProp, 0f, true);
    }

    private void RunToTime(Moveable moveable, float time, bool isSkipping)
    {
        if (transformType == TransformType.CopyMarker)
        {
            if (runtimeMarker.Exists())
                moveable.Move(runtimeMarker, moveMethod, inWorldSpace, time, timeCurve);
            return;
        }
        Vector3 vector = setVectorMethod == SetVectorMethod.FromVector3Variable ? runtimeVariable?.Vector3Value ?? Vector3.Zero : newVector;
        Vector3 target = vector;
        if (toBy == ToBy.By)
        {
            if (isSkipping && nonSkipTargetVector != Vector3.Zero)
                target = nonSkipTargetVector;
            else
            {
                target = RelativeTarget(moveable.Transform, vector, out bool remember);
                if (remember)
                    nonSkipTargetVector = target;
            }
        }
        moveable.Move(target, moveMethod, inWorldSpace, time, transformType, transformType == TransformType.Rotate && doEulerRotation, timeCurve, clearExisting);
    }

    private Vector3 RelativeTarget(Transform transform, Vector3 vector, out bool remember)
    {
        remember = true;
        switch (transformType)
        {
            case TransformType.Translate:
                return transform.LocalPosition + vector;
            case TransformType.Scale:
                return transform.LocalScale + vector;
            default:
                int zeros = (MathF.Abs(vector.X) < 1e-4f ? 1 : 0) + (MathF.Abs(vector.Y) < 1e-4f ? 1 : 0) + (MathF.Abs(vector.Z) < 1e-4f ? 1 : 0);
                if (zeros == 2)
                    return transform.EulerAngles + vector;
                remember = false;
                Quaternion old = transform.LocalRotation;
                transform.Rotate(vector, Space.World);
                Vector3 turned = transform.LocalEulerAngles;
                transform.LocalRotation = old;
                return turned;
        }
    }

    /// <summary>A new change of <paramref name="moveable"/> to or by <paramref name="vector"/>.</summary>
    public static ActionTransform CreateNew(Moveable? moveable, Vector3 vector, TransformType transformType = TransformType.Translate, ToBy toBy = ToBy.To,
        float transitionTime = 0f, bool waitUntilFinish = false)
    {
        ActionTransform action = CreateNew<ActionTransform>();
        action.linkedProp = moveable;
        action.newVector = vector;
        action.transformType = transformType;
        action.toBy = toBy;
        action.transitionTime = transitionTime;
        action.willWait = waitUntilFinish;
        return action;
    }
}
