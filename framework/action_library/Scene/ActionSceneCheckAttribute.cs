using Stage;

namespace Tale;

/// <summary>Checks an attribute of the scene (a variable its settings hold) against a value.</summary>
public class ActionSceneCheckAttribute : ActionCheck
{
    /// <summary>The attribute's ID; -1 for none.</summary>
    public int attributeID;
    /// <summary>Authoring: the attribute's position in the editor's list.</summary>
    public int attributeNumber;
    /// <summary>The value an Integer or PopUp attribute is compared with.</summary>
    public int intValue;
    /// <summary>The value a Float attribute is compared with.</summary>
    public float floatValue;
    /// <summary>How numbers are compared.</summary>
    public IntCondition intCondition = IntCondition.EqualTo;
    /// <summary>Authoring: the check is made in a scene opened beside others.</summary>
    public bool isAdditive;
    /// <summary>The value a Boolean attribute is compared with.</summary>
    public BoolValue boolValue;
    /// <summary>How booleans and texts are compared.</summary>
    public BoolCondition boolCondition = BoolCondition.EqualTo;
    /// <summary>The text a String attribute is compared with; its tokens are replaced.</summary>
    public string stringValue = "";
    /// <summary>Texts must match in letter case.</summary>
    public bool checkCase;
    /// <summary>The settings that hold the attributes; the current scene's when not set.</summary>
    public SceneSettings? sceneSettings;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Scene;

    /// <inheritdoc />
    public override string Title => "Check attribute";

    /// <inheritdoc />
    public override string Description => "Checks the value of an attribute of the scene.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (!sceneSettings.Exists())
            sceneSettings = VuvuVevaraz.sceneSettings;
    }

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (attributeID == -1)
            return -1;
        if (Attribute() is null)
        {
            LogWarning("Cannot find the scene attribute with an ID of " + attributeID);
            return -1;
        }
        return CheckCondition() ? 0 : 1;
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (Attribute() is not { } attribute)
        {
            LogWarning("Cannot check state of attribute since it cannot be found!");
            return false;
        }
        return attribute.type switch
        {
            VariableType.Boolean => Conditions.Test(boolCondition, attribute.BooleanValue == (boolValue == BoolValue.True)),
            VariableType.Integer or VariableType.PopUp => intCondition.Holds(attribute.val, intValue),
            VariableType.Float => Conditions.Test(intCondition, attribute.floatVal, floatValue),
            VariableType.String => Conditions.Test(boolCondition, Conditions.TextsMatch(attribute.textVal, TaleGame.ConvertTokens(stringValue), checkCase)),
            _ => false,
        };
    }

    private InvVar? Attribute() => sceneSettings.Exists() ? sceneSettings.GetAttribute(attributeID) : null;

    /// <summary>A new check of whether the Integer attribute <paramref name="attributeID"/> compares with <paramref name="value"/> as <paramref name="condition"/> says.</summary>
    public static ActionSceneCheckAttribute CreateNew(int attributeID, int value, IntCondition condition = IntCondition.EqualTo)
    {
        ActionSceneCheckAttribute action = CreateNew<ActionSceneCheckAttribute>();
        action.attributeID = attributeID;
        action.intValue = value;
        action.intCondition = condition;
        return action;
    }
}
