using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Runs one quick-time event at a time, on game time: a single press, a hold, a button mash, an axis push or turns
/// of a stick, won or lost within a time limit; on the game engine object.
/// </summary>
public class PlayerQTE : Behaviour
{
    /// <summary>The pseudo-input meaning any touch.</summary>
    public const string touchScreenTap = "TOUCHSCREENTAP";

    /// <summary>Where the event stands.</summary>
    [NonSerialized] public QTEState qteState = QTEState.None;
    /// <summary>The kind of the event.</summary>
    [NonSerialized] public QTEType qteType = QTEType.SingleKeypress;
    /// <summary>The input the event wants.</summary>
    [NonSerialized] public string inputName = "";
    /// <summary>The second axis of a stick rotation.</summary>
    [NonSerialized] public string verticalInputName = "";
    /// <summary>An animator showing the event, if any.</summary>
    [NonSerialized] public Animator? animator;
    /// <summary>A wrong key (or direction) loses.</summary>
    [NonSerialized] public bool wrongKeyFails;
    /// <summary>Seconds a hold must last.</summary>
    [NonSerialized] public float holdDuration;
    /// <summary>Seconds after the last press when a mash loses a press.</summary>
    [NonSerialized] public float cooldownTime;
    /// <summary>The presses a mash needs.</summary>
    [NonSerialized] public int targetPresses;
    /// <summary>A mash loses presses when the player stops.</summary>
    [NonSerialized] public bool doCooldown;
    /// <summary>The progress shown, 0 to 1.</summary>
    [NonSerialized] public float progress;
    /// <summary>The presses counted so far.</summary>
    [NonSerialized] public int numPresses;
    /// <summary>Game times of the start, the end and the last press (or the start of the hold).</summary>
    [NonSerialized] public float startTime, endTime, lastPressTime;
    /// <summary>A mash press may be counted: the button was not pressed last frame.</summary>
    [NonSerialized] public bool canMash;
    /// <summary>The axis value that wins.</summary>
    [NonSerialized] public float axisThreshold;
    /// <summary>A stick rotation is wanted clockwise.</summary>
    [NonSerialized] public bool rotationIsClockwise;
    /// <summary>The turns wanted (negative anticlockwise) and turned so far.</summary>
    [NonSerialized] public float targetRotations, currentRotations;
    /// <summary>The furthest turn in the wanted direction.</summary>
    [NonSerialized] public float maxRotation;
    /// <summary>The stick's direction last frame.</summary>
    [NonSerialized] public Vector2 lastFrameRotationInput;

    private static bool IsTouchScreen => VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen;

    private static string TapOnTouchScreen(string name) => string.IsNullOrEmpty(name) && IsTouchScreen ? touchScreenTap : name ?? "";

    /// <summary>Starts an event won by one press of <paramref name="_inputName"/> within <paramref name="duration"/> seconds.</summary>
    public void StartSinglePressQTE(string _inputName, float duration, Animator? _animator = null, bool _wrongKeyFails = false)
    {
        _inputName = TapOnTouchScreen(_inputName);
        if (duration <= 0f || _inputName.Length == 0)
        {
            ForgetResult();
            return;
        }
        Setup(QTEType.SingleKeypress, _inputName, duration, _animator, _wrongKeyFails, 0f);
    }

    /// <summary>Starts an event won by holding <paramref name="_inputName"/> for <paramref name="_holdDuration"/> seconds (at most the duration).</summary>
    public void StartHoldKeyQTE(string _inputName, float duration, float _holdDuration, Animator? _animator = null, bool _wrongKeyFails = false)
    {
        _inputName = TapOnTouchScreen(_inputName);
        if (duration <= 0f || _inputName.Length == 0)
        {
            ForgetResult();
            return;
        }
        holdDuration = MathF.Min(_holdDuration, duration);
        Setup(QTEType.HoldKey, _inputName, duration, _animator, _wrongKeyFails, 0f);
    }

    /// <summary>Starts an event won by <paramref name="_targetPresses"/> presses, which may wear off after <paramref name="_cooldownTime"/> seconds.</summary>
    public void StartButtonMashQTE(string _inputName, float duration, int _targetPresses, bool _doCooldown, float _cooldownTime, Animator? _animator = null, bool _wrongKeyFails = false)
    {
        _inputName = TapOnTouchScreen(_inputName);
        if (duration <= 0f || _inputName.Length == 0)
        {
            ForgetResult();
            return;
        }
        targetPresses = _targetPresses;
        doCooldown = _doCooldown;
        cooldownTime = _cooldownTime;
        Setup(QTEType.ButtonMash, _inputName, duration, _animator, _wrongKeyFails, 0f);
    }

    /// <summary>Starts an event won by pushing an axis past <paramref name="_axisThreshold"/> (below it when negative).</summary>
    public void StartSingleAxisQTE(string _inputName, float duration, float _axisThreshold, Animator? _animator = null, bool _wrongKeyFails = false)
    {
        if (duration <= 0f || string.IsNullOrEmpty(_inputName))
        {
            ForgetResult();
            return;
        }
        Setup(QTEType.SingleAxis, _inputName, duration, _animator, _wrongKeyFails, _axisThreshold);
    }

    /// <summary>Starts an event won by turning a stick <paramref name="_targetRotations"/> times in a direction.</summary>
    public void StartThumbstickRotationQTE(string horizontalInputName, string _verticalInputName, float duration, float _targetRotations, bool _rotationIsClockwise, Animator? _animator = null, bool wrongDirectionFails = false)
    {
        if (string.IsNullOrEmpty(horizontalInputName) || string.IsNullOrEmpty(_verticalInputName) || duration <= 0f || _targetRotations <= 0f)
        {
            ForgetResult();
            return;
        }
        verticalInputName = _verticalInputName;
        rotationIsClockwise = _rotationIsClockwise;
        targetRotations = _rotationIsClockwise ? _targetRotations : -_targetRotations;
        currentRotations = 0f;
        maxRotation = 0f;
        lastFrameRotationInput = Vector2.Zero;
        Setup(QTEType.ThumbstickRotation, horizontalInputName, duration, _animator, wrongDirectionFails, 0f);
    }

    // A refused start leaves no earlier event's win or loss to be read as its own result; a running event goes on.
    private void ForgetResult()
    {
        if (qteState != QTEState.Running)
            qteState = QTEState.None;
    }

    /// <summary>Starts the event: running, counters at 0, ending <paramref name="duration"/> game seconds from now.</summary>
    public void Setup(QTEType _qteType, string _inputName, float duration, Animator? _animator, bool _wrongKeyFails, float _axisThreshold)
    {
        qteType = _qteType;
        qteState = QTEState.Running;
        inputName = _inputName;
        animator = _animator;
        wrongKeyFails = _wrongKeyFails;
        axisThreshold = _axisThreshold;
        progress = 0f;
        numPresses = 0;
        lastPressTime = 0f;
        canMash = true;
        startTime = Time.Now;
        endTime = Time.Now + duration;
        VuvuVevaraz.eventManager?.Call_OnQTEBegin(_qteType, _inputName, duration);
    }

    /// <summary>Where the event stands.</summary>
    public QTEState GetState() => qteState;

    /// <summary>Whether an event is running.</summary>
    public bool QTEIsActive() => endTime > 0f;

    /// <summary>Ends the event as won, without events.</summary>
    public void SkipQTE()
    {
        endTime = 0f;
        qteState = QTEState.Win;
    }

    /// <summary>Ends the event with no result, without events.</summary>
    public void KillQTE()
    {
        endTime = 0f;
        qteState = QTEState.None;
    }

    /// <summary>The share of the time left: 1 before the start, 0 once past the end.</summary>
    public float GetRemainingTimeFactor()
    {
        if (qteState != QTEState.Running || Time.Now < startTime || endTime <= startTime)
            return 1f;
        if (Time.Now >= endTime)
            return 0f;
        return 1f - (Time.Now - startTime) / (endTime - startTime);
    }

    /// <summary>The progress towards winning, 0 to 1; 1 after a win or a loss.</summary>
    public float GetProgress()
    {
        if (qteState != QTEState.Running)
            return qteState is QTEState.Win or QTEState.Lose ? 1f : 0f;
        // A target of none counts as reached rather than dividing by zero.
        progress = qteType switch
        {
            QTEType.ButtonMash => targetPresses > 0 ? (float)numPresses / targetPresses : 1f,
            QTEType.HoldKey => lastPressTime > 0f ? (holdDuration > 0f ? (Time.Now - lastPressTime) / holdDuration : 1f) : 0f,
            QTEType.ThumbstickRotation => Math.Clamp(currentRotations / targetRotations, 0f, 1f),
            _ => progress,
        };
        return progress;
    }

    /// <summary>Wins the event.</summary>
    public virtual void Win()
    {
        animator?.Play("Win");
        endTime = 0f;
        qteState = QTEState.Win;
        VuvuVevaraz.eventManager?.Call_OnQTEEnd(qteType, true);
    }

    /// <summary>Loses the event.</summary>
    public virtual void Lose()
    {
        animator?.Play("Lose");
        endTime = 0f;
        qteState = QTEState.Lose;
        VuvuVevaraz.eventManager?.Call_OnQTEEnd(qteType, false);
    }

    /// <summary>Advances the running event, if any.</summary>
    public virtual void UpdateQTE()
    {
        if (endTime <= 0f || VuvuVevaraz.playerInput is not { } input)
            return;
        if (Time.Now > endTime)
        {
            Lose();
            return;
        }
        switch (qteType)
        {
            case QTEType.SingleKeypress:
                UpdateSinglePress(input);
                break;
            case QTEType.HoldKey:
                UpdateHold(input);
                break;
            case QTEType.ButtonMash:
                UpdateMash(input);
                break;
            case QTEType.SingleAxis:
                UpdateAxis(input);
                break;
            default:
                UpdateRotation(input);
                break;
        }
    }

    private bool IsTap => inputName == touchScreenTap;

    private void UpdateSinglePress(PlayerInput input)
    {
        if (IsTap ? input.InputTouchCount() > 0 : input.InputGetButtonDown(inputName))
            Win();
        else if (wrongKeyFails && input.InputAnyKeyDown() && input.GetMouseState() == MouseState.Normal)
            Lose();
    }

    private void UpdateHold(PlayerInput input)
    {
        if (IsTap ? input.InputTouchCount() > 0 : input.InputGetButton(inputName))
        {
            if (lastPressTime <= 0f)
                lastPressTime = Time.Now;
            if (Time.Now - lastPressTime >= holdDuration)
            {
                Win();
                return;
            }
        }
        else
        {
            lastPressTime = 0f;
            if (wrongKeyFails && input.InputAnyKey())
            {
                Lose();
                return;
            }
        }
        animator?.SetBool("Held", lastPressTime > 0f);
    }

    private void UpdateMash(PlayerInput input)
    {
        bool pressed = IsTap ? input.InputTouchCount() >= 2 || (input.InputTouchCount() == 1 && input.InputTouchPhase(0) == TouchPhase.Began) : input.InputGetButtonDown(inputName);
        if (pressed)
        {
            if (canMash)
            {
                numPresses++;
                lastPressTime = Time.Now;
                animator?.Play("Hit");
                canMash = false;
            }
        }
        else
        {
            canMash = true;
            if (doCooldown && lastPressTime > 0f && Time.Now > lastPressTime + cooldownTime)
            {
                numPresses = Math.Max(0, numPresses - 1);
                lastPressTime = Time.Now;
            }
            if (wrongKeyFails && input.InputAnyKeyDown())
            {
                Lose();
                return;
            }
        }
        if (numPresses >= targetPresses)
            Win();
    }

    private void UpdateAxis(PlayerInput input)
    {
        float value = input.InputGetAxis(inputName);
        bool wins = axisThreshold > 0f ? value > axisThreshold : value < axisThreshold;
        bool loses = wrongKeyFails && (axisThreshold > 0f ? value < -axisThreshold : value > -axisThreshold);
        if (wins)
            Win();
        else if (loses)
            Lose();
    }

    private void UpdateRotation(PlayerInput input)
    {
        var stick = new Vector2(input.InputGetAxis(inputName), input.InputGetAxis(verticalInputName));
        if (stick.LengthSquared() <= axisThreshold)
        {
            currentRotations = 0f;
            lastFrameRotationInput = Vector2.Zero;
            return;
        }
        if (lastFrameRotationInput != Vector2.Zero && Vector2.DistanceSquared(stick, lastFrameRotationInput) >= 1e-10f)
        {
            // Clockwise on the stick is a negative turn in the usual counter-clockwise angle; a flip straight across
            // counts as half a turn clockwise, whichever way round the sign of zero falls.
            float angle = -MathF.Atan2(lastFrameRotationInput.X * stick.Y - lastFrameRotationInput.Y * stick.X, Vector2.Dot(lastFrameRotationInput, stick)) * MathX.Rad2Deg;
            if (angle <= -180f)
                angle += 360f;
            currentRotations += angle / 360f;
            maxRotation = targetRotations > 0f ? MathF.Max(maxRotation, currentRotations) : MathF.Min(maxRotation, currentRotations);
            if (targetRotations > 0f ? currentRotations >= targetRotations : currentRotations <= targetRotations)
            {
                Win();
                return;
            }
            if (wrongKeyFails && MathF.Abs(maxRotation - currentRotations) >= 0.15f)
            {
                Lose();
                return;
            }
        }
        lastFrameRotationInput = stick;
    }
}
