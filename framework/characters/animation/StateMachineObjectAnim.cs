/*
 * Carries out an object's animation action for the state-machine engines. AssignValues must run
 * first, since Run works on the runtime animator and shape object it fills in. Run starts the work
 * and returns a waiting time, 0 meaning finished; while isRunning is set, further calls go to
 * Continue, which polls the state or ends the wait.
 */
using Stage;

namespace Tale;

/// <summary>
/// What the state-machine engines do with an object's Animate action: set a parameter, cross-fade to a state and wait
/// for it to play through, or blend a blend shape.
/// </summary>
internal static class StateMachineObjectAnim
{
    public static void AssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
        // Both targets are resolved from the same parameter and constant ID; the chosen method
        // decides which of them Run reads.
        action.runtimeAnimator = action.AssignFile(parameters, action.parameterID, action.constantID, action.animator, false);
        action.runtimeShapeObject = action.AssignFile(parameters, action.parameterID, action.constantID, action.shapeObject, false);
        if (action.methodStateMachine == AnimMethodStateMachine.ChangeParameterValue)
            action.parameterValue = AnimEngine_StateMachine.ParameterValue(action.stateMachineParameterType, parameters,
                action.parameterValueParameterID, action.parameterValue);
    }

    public static float Run(ActionAnim action, bool isSkipping)
    {
        // Checked before anything else, so a repeated call does not start the fade or blend again.
        if (action.isRunning)
            return Continue(action);
        switch (action.methodStateMachine)
        {
            case AnimMethodStateMachine.BlendShape:
                if (action.shapeKey < 0 || !action.runtimeShapeObject.Exists())
                    return 0f;
                // A skip blends in zero time, so the shape gets its final value without a wait.
                action.runtimeShapeObject.Change(action.shapeKey, action.shapeValue, isSkipping ? 0f : action.fadeTime);
                action.isRunning = action.willWait && !isSkipping;
                // The whole fade is waited for in one go, so the next call finds the blend over
                // and Continue simply clears isRunning.
                return action.isRunning ? action.fadeTime : 0f;
            case AnimMethodStateMachine.PlayCustom:
                if (!action.runtimeAnimator.Exists() || string.IsNullOrEmpty(action.clip2D))
                    return 0f;
                action.runtimeAnimator.CrossFade(action.clip2D, action.fadeTime, action.layerInt);
                action.isRunning = action.willWait && !isSkipping;
                return action.isRunning ? 2f * Time.FixedDelta : 0f;
            default:
                if (action.runtimeAnimator.Exists())
                    AnimEngine_StateMachine.SetParameter(action.runtimeAnimator, action.stateMachineParameterType, action.parameterName,
                        action.parameterValue, isSkipping);
                return 0f;
        }
    }

    // A state plays until its first pass is over (a cross-fade into it counts as playing); a blend shape's wait is already over.
    private static float Continue(ActionAnim action)
    {
        // The transition test is needed because progress read during a cross-fade may not yet be
        // the new state's. If the animator has gone, the condition fails and the wait ends instead
        // of going on for ever.
        if (action.methodStateMachine == AnimMethodStateMachine.PlayCustom && action.runtimeAnimator is { } animator && animator.Exists()
            && (animator.IsInTransition(action.layerInt) || animator.GetCurrentStateInfo(action.layerInt).NormalizedTime < 1f))
            return action.defaultPauseTime / 6f;
        action.isRunning = false;
        return 0f;
    }

    /// <summary>
    /// Uses the authored animator, because runtimeAnimator is filled only when the values are
    /// assigned.
    /// </summary>
    public static string Label(ActionAnim action)
    {
        if (!action.animator.Exists())
            return "";
        return action.methodStateMachine switch
        {
            AnimMethodStateMachine.ChangeParameterValue => action.animator.Name + " - " + action.parameterName,
            AnimMethodStateMachine.BlendShape => action.animator.Name + " - Shapekey",
            _ => action.animator.Name,
        };
    }
}
