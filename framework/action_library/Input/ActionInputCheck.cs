using Stage;

namespace Tale;

/// <summary>Tests a button, an axis or a recent click, one frame after the action starts.</summary>
public class ActionInputCheck : ActionCheck
{
    /// <summary>The input's name.</summary>
    public string inputName = "";
    /// <summary>The String parameter that supplies the name; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>What is tested.</summary>
    public InputCheckType checkType = InputCheckType.Button;
    /// <summary>How an axis is compared.</summary>
    public IntCondition axisCondition = IntCondition.EqualTo;
    /// <summary>The value an axis is compared with.</summary>
    public float axisValue;
    [NonSerialized] private string _runtimeInputName = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Input;

    /// <inheritdoc />
    public override string Title => "Check";

    /// <inheritdoc />
    public override string Description => "Checks if the player is pressing a particular button or axis.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => _runtimeInputName = AssignString(parameters, parameterID, inputName);

    /// <inheritdoc />
    public override float Run()
    {
        // The condition is read on the next frame, so that input of the frame the action starts is seen.
        if (!isRunning)
        {
            isRunning = true;
            return -1f / 6f;
        }
        isRunning = false;
        return 0f;
    }

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (VuvuVevaraz.playerInput is not { } input)
            return false;
        switch (checkType)
        {
            case InputCheckType.SingleTapOrClick:
                return input.ClickedRecently(false);
            case InputCheckType.DoubleTapOrClick:
                return input.ClickedRecently(true);
        }
        if (string.IsNullOrEmpty(_runtimeInputName))
            return false;
        if (checkType == InputCheckType.Button)
            return input.InputGetButton(_runtimeInputName);
        float value = input.InputGetAxis(_runtimeInputName);
        return axisCondition switch
        {
            IntCondition.NotEqualTo => !MathX.Approximately(value, axisValue),
            IntCondition.LessThan => value < axisValue,
            IntCondition.MoreThan => value > axisValue,
            _ => MathX.Approximately(value, axisValue),
        };
    }

    /// <summary>A new test of a held button.</summary>
    public static ActionInputCheck CreateNew_Button(string buttonName) => Build(InputCheckType.Button, buttonName);

    /// <summary>A new comparison of an axis with a value.</summary>
    public static ActionInputCheck CreateNew_Axis(string axisName, IntCondition condition, float value)
    {
        ActionInputCheck action = Build(InputCheckType.Axis, axisName);
        action.axisCondition = condition;
        action.axisValue = value;
        return action;
    }

    /// <summary>A new test of a recent tap or click; a double one when asked.</summary>
    public static ActionInputCheck CreateNew_TapOrClick(bool requireDoubleClick = false) =>
        Build(requireDoubleClick ? InputCheckType.DoubleTapOrClick : InputCheckType.SingleTapOrClick, "");

    private static ActionInputCheck Build(InputCheckType type, string name)
    {
        ActionInputCheck action = CreateNew<ActionInputCheck>();
        action.checkType = type;
        action.inputName = name;
        return action;
    }
}
