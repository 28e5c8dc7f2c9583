using Stage;

namespace Tale;

/// <summary>Runs a quick-time event, with a menu shown while it runs, and follows its outcome.</summary>
public class ActionQTE : ActionCheck
{
    /// <summary>The kind of event.</summary>
    public QTEType qteType = QTEType.SingleKeypress;
    /// <summary>The input wanted (the horizontal axis of a stick rotation).</summary>
    public string inputName = "";
    /// <summary>The String parameter that supplies the input; -1 for none.</summary>
    public int inputNameParameterID = -1;
    /// <summary>The vertical axis of a stick rotation.</summary>
    public string verticalInputName = "";
    /// <summary>The String parameter that supplies the vertical axis; -1 for none.</summary>
    public int verticalInputNameParameterID = -1;
    /// <summary>Seconds the event lasts.</summary>
    public float duration;
    /// <summary>The Float parameter that supplies the duration; -1 for none.</summary>
    public int durationParameterID = -1;
    /// <summary>Seconds a hold must last.</summary>
    public float holdDuration;
    /// <summary>The presses a mash needs.</summary>
    public int targetPresses;
    /// <summary>The Integer parameter that supplies the presses; -1 for none.</summary>
    public int targetPressesParameterID = -1;
    /// <summary>A mash loses presses when the player stops.</summary>
    public bool doCooldown;
    /// <summary>Seconds after a press when a mash loses one.</summary>
    public float cooldownTime;
    /// <summary>The axis value that wins.</summary>
    public float axisThreshold = 0.2f;
    /// <summary>A stick rotation is wanted clockwise.</summary>
    public bool rotationIsClockwise = true;
    /// <summary>The turns wanted.</summary>
    public float targetRotations = 1f;
    /// <summary>The Float parameter that supplies the turns; -1 for none.</summary>
    public int targetRotationsParameterID = -1;
    /// <summary>A wrong key loses.</summary>
    public bool wrongKeyFails;
    /// <summary>The menu shown while the event runs.</summary>
    public string menuName = "";
    /// <summary>The String parameter that supplies the menu; -1 for none.</summary>
    public int menuNameParameterID = -1;
    /// <summary>The animator of the menu's canvas shows the event.</summary>
    public bool animateUI;
    [NonSerialized] private string _runtimeInputName = "", _runtimeVerticalName = "", _runtimeMenuName = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Input;

    /// <inheritdoc />
    public override string Title => "QTE";

    /// <inheritdoc />
    public override string Description => "Initiates a Quick Time Event for a set duration. The QTE type can either be a single key- press, holding a button down, or button-mashing. The Input button must be defined in the Input Manager.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        _runtimeMenuName = AssignString(parameters, menuNameParameterID, menuName);
        _runtimeInputName = AssignString(parameters, inputNameParameterID, inputName);
        _runtimeVerticalName = AssignString(parameters, verticalInputNameParameterID, verticalInputName);
        duration = AssignFloat(parameters, durationParameterID, duration);
        targetPresses = AssignInteger(parameters, targetPressesParameterID, targetPresses);
        targetRotations = AssignFloat(parameters, targetRotationsParameterID, targetRotations);
    }

    /// <inheritdoc />
    public override float Run()
    {
        PlayerQTE? qte = VuvuVevaraz.playerQTE;
        if (qte is null)
            return 0f;
        if (!isRunning)
        {
            bool touch = VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen;
            if ((string.IsNullOrEmpty(_runtimeInputName) && (!touch || qteType == QTEType.SingleAxis)) || duration <= 0f)
            {
                // The check must not take an earlier event's win for this one.
                if (qte.GetState() != QTEState.Running)
                    qte.KillQTE();
                return 0f;
            }
            isRunning = true;
            Animator? animator = null;
            if (PlayerMenus.GetMenuWithName(_runtimeMenuName) is { } menu)
            {
                menu.TurnOn(true);
                if (animateUI)
                    animator = menu.canvasAnimator;
            }
            Start(qte, animator);
            return -1f;
        }
        if (qte.GetState() == QTEState.Running)
            return -1f;
        isRunning = false;
        PlayerMenus.GetMenuWithName(_runtimeMenuName)?.TurnOff(true);
        return 0f;
    }

    private void Start(PlayerQTE qte, Animator? animator)
    {
        switch (qteType)
        {
            case QTEType.SingleKeypress:
                qte.StartSinglePressQTE(_runtimeInputName, duration, animator, wrongKeyFails);
                break;
            case QTEType.HoldKey:
                qte.StartHoldKeyQTE(_runtimeInputName, duration, holdDuration, animator, wrongKeyFails);
                break;
            case QTEType.ButtonMash:
                qte.StartButtonMashQTE(_runtimeInputName, duration, targetPresses, doCooldown, cooldownTime, animator, wrongKeyFails);
                break;
            case QTEType.SingleAxis:
                qte.StartSingleAxisQTE(_runtimeInputName, duration, axisThreshold, animator, wrongKeyFails);
                break;
            default:
                qte.StartThumbstickRotationQTE(_runtimeInputName, _runtimeVerticalName, duration, targetRotations, rotationIsClockwise, animator, wrongKeyFails);
                break;
        }
    }

    /// <inheritdoc />
    public override void Skip()
    {
        VuvuVevaraz.playerQTE?.SkipQTE();
        PlayerMenus.GetMenuWithName(_runtimeMenuName)?.TurnOff(true);
    }

    /// <inheritdoc />
    public override bool CheckCondition() => VuvuVevaraz.playerQTE?.GetState() == QTEState.Win;

    /// <summary>A new single-press event.</summary>
    public static ActionQTE CreateNew_SingleKeypress(string inputName, float duration, bool wrongKeyFails = false, string menuName = "", bool animateUI = false) =>
        Build(QTEType.SingleKeypress, inputName, duration, wrongKeyFails, menuName, animateUI);

    /// <summary>A new hold event.</summary>
    public static ActionQTE CreateNew_HoldKey(string inputName, float duration, float holdDuration, bool wrongKeyFails = false, string menuName = "", bool animateUI = false)
    {
        ActionQTE action = Build(QTEType.HoldKey, inputName, duration, wrongKeyFails, menuName, animateUI);
        action.holdDuration = holdDuration;
        return action;
    }

    /// <summary>A new button-mash event.</summary>
    public static ActionQTE CreateNew_ButtonMash(string inputName, float duration, int targetPresses, bool doCooldown = false, float cooldownTime = 0f, bool wrongKeyFails = false, string menuName = "", bool animateUI = false)
    {
        ActionQTE action = Build(QTEType.ButtonMash, inputName, duration, wrongKeyFails, menuName, animateUI);
        action.targetPresses = targetPresses;
        action.doCooldown = doCooldown;
        action.cooldownTime = cooldownTime;
        return action;
    }

    /// <summary>A new single-axis event.</summary>
    public static ActionQTE CreateNew_SingleAxis(string inputName, float duration, float axisThreshold, bool wrongDirectionFails = false, string menuName = "", bool animateUI = false)
    {
        ActionQTE action = Build(QTEType.SingleAxis, inputName, duration, wrongDirectionFails, menuName, animateUI);
        action.axisThreshold = axisThreshold;
        return action;
    }

    private static ActionQTE Build(QTEType type, string inputName, float duration, bool wrongKeyFails, string menuName, bool animateUI)
    {
        ActionQTE action = CreateNew<ActionQTE>();
        action.qteType = type;
        action.inputName = inputName;
        action.duration = duration;
        action.wrongKeyFails = wrongKeyFails;
        action.menuName = menuName;
        action.animateUI = animateUI;
        return action;
    }
}
