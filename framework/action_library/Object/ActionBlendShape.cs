using Stage;

namespace Tale;

/// <summary>Makes a blend-shape key active, or every key of a group inactive, over a time.</summary>
public class ActionBlendShape : Action
{
    /// <summary>The blend-shape component.</summary>
    public Shapeable? shapeObject;
    /// <summary>Its constant identifier.</summary>
    public int constantID;
    /// <summary>The parameter that names it; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The component worked on.</summary>
    public Shapeable? runtimeShapeObject;
    /// <summary>The target is a player's.</summary>
    public bool isPlayer;
    /// <summary>The player; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The parameter that names the player; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The group.</summary>
    public int shapeGroupID;
    /// <summary>The key.</summary>
    public int shapeKeyID;
    /// <summary>The key's weight, 0 to 100.</summary>
    public float shapeValue = 100f;
    /// <summary>Turn every key of the group off instead.</summary>
    public bool disableAllKeys;
    /// <summary>Seconds of the change.</summary>
    public float fadeTime;
    /// <summary>The easing of the change.</summary>
    public MoveMethod moveMethod = MoveMethod.Smooth;
    /// <summary>The easing curve for a custom move method.</summary>
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Blend shape";

    /// <inheritdoc />
    public override string Description => "Blends a blend-shape key on or every key of a group off.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeShapeObject = isPlayer
            ? AssignPlayer(playerID, parameters, playerParameterID)?.GetShapeable()
            : AssignFile(parameters, parameterID, constantID, shapeObject);

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        if (!runtimeShapeObject.Exists())
        {
            if (isPlayer)
                LogWarning("Cannot BlendShape Player since cannot find Shapeable script on Player.");
            return 0f;
        }
        Apply(fadeTime);
        return TimedChange.Started(this, fadeTime);
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (runtimeShapeObject.Exists())
            Apply(0f);
    }

    private void Apply(float time)
    {
        if (disableAllKeys)
            runtimeShapeObject!.DisableAllKeys(shapeGroupID, time, moveMethod, timeCurve);
        else
            runtimeShapeObject!.SetActiveKey(shapeGroupID, shapeKeyID, shapeValue, time, moveMethod, timeCurve);
    }

    /// <summary>A new action that sets key <paramref name="keyID"/> of group <paramref name="groupID"/>.</summary>
    public static ActionBlendShape CreateNew_SetActiveKey(Shapeable? shapeable, int groupID, int keyID, float newKeyValue = 100f, float transitionTime = 1f, bool waitUntilFinish = false) =>
        new() { shapeObject = shapeable, shapeGroupID = groupID, shapeKeyID = keyID, shapeValue = newKeyValue, fadeTime = transitionTime, willWait = waitUntilFinish };

    /// <summary>A new action that turns every key of group <paramref name="groupID"/> off.</summary>
    public static ActionBlendShape CreateNew_DisableAllKeys(Shapeable? shapeable, int groupID, float transitionTime = 1f, bool waitUntilFinish = false) =>
        new() { shapeObject = shapeable, shapeGroupID = groupID, disableAllKeys = true, fadeTime = transitionTime, willWait = waitUntilFinish };
}
