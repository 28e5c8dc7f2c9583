using Stage;

namespace Tale;

/// <summary>Animates a character through its animation engine, which decides what the action does and whether it waits.</summary>
public class ActionCharAnim : Action
{
    /// <summary>The character is a player.</summary>
    public bool isPlayer;
    /// <summary>The player's identifier; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter of the player's identifier; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The character to animate.</summary>
    public Char? animChar;
    /// <summary>Its constant identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter of the character; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The character resolved at run time.</summary>
    public Char? runtimeAnimChar;

    /// <summary>What the action does with clips.</summary>
    public AnimMethodChar method = AnimMethodChar.PlayCustom;
    /// <summary>What the action does with a state machine.</summary>
    public AnimMethodCharStateMachine methodStateMachine = AnimMethodCharStateMachine.ChangeParameterValue;
    /// <summary>The clip.</summary>
    public AnimationClip? clip;
    /// <summary>The EngineObject parameter of the clip; -1 for none.</summary>
    public int clipParameterID = -1;
    /// <summary>The state (or sprite animation) name.</summary>
    public string clip2D = "";
    /// <summary>The String parameter of the state name; -1 for none.</summary>
    public int clip2DParameterID = -1;
    /// <summary>How the clip blends.</summary>
    public AnimationBlendMode blendMode = AnimationBlendMode.Blend;
    /// <summary>The body layer of the clip.</summary>
    public AnimLayer layer = AnimLayer.Base;
    /// <summary>The animator layer of the state.</summary>
    public int layerInt;
    /// <summary>The standard animation to change.</summary>
    public AnimStandard standard = AnimStandard.Idle;
    /// <summary>The state name gets the sprite direction suffix.</summary>
    public bool includeDirection;
    /// <summary>The standard sound changes too.</summary>
    public bool changeSound;
    /// <summary>The new sound.</summary>
    public AudioClip? newSound;
    /// <summary>The EngineObject parameter of the sound; -1 for none.</summary>
    public int newSoundParameterID = -1;
    /// <summary>The speed changes too.</summary>
    public bool changeSpeed;
    /// <summary>The new speed.</summary>
    public float newSpeed;
    /// <summary>The Float parameter of the speed; -1 for none.</summary>
    public int newSpeedParameterID = -1;
    /// <summary>Return to idle afterwards.</summary>
    public bool idleAfter = true;
    /// <summary>Return to idle after a custom clip.</summary>
    public bool idleAfterCustom;
    /// <summary>How the clip plays.</summary>
    public AnimPlayMode playMode = AnimPlayMode.PlayOnce;
    /// <summary>How the clip plays on the base layer.</summary>
    public AnimPlayModeBase playModeBase = AnimPlayModeBase.PlayOnceAndClamp;
    /// <summary>Seconds of the cross-fade.</summary>
    public float fadeTime;
    /// <summary>The standard parameter to rename.</summary>
    public StateMachineCharParameter stateMachineCharParameter = StateMachineCharParameter.MoveSpeedFloat;
    /// <summary>The type of the parameter to set.</summary>
    public AnimatorParameterType stateMachineParameterType = AnimatorParameterType.Float;
    /// <summary>The parameter's name.</summary>
    public string parameterName = "";
    /// <summary>The String parameter of the name; -1 for none.</summary>
    public int parameterNameID = -1;
    /// <summary>The value to set.</summary>
    public float parameterValue;
    /// <summary>The parameter of the value; -1 for none.</summary>
    public int parameterValueParameterID = -1;
    /// <summary>The head is hidden.</summary>
    public bool hideHead;
    /// <summary>A sprite animation loops.</summary>
    public bool doLoop;
    /// <summary>The engine shown while editing (editor only).</summary>
    public AnimationEngine editingAnimEngine = AnimationEngine.SpritesEngine;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Animate";

    /// <inheritdoc />
    public override string Description => "Animates a character through its animation engine.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        newSound = AssignObject(parameters, newSoundParameterID, newSound);
        newSpeed = AssignFloat(parameters, newSpeedParameterID, newSpeed);
        parameterName = AssignString(parameters, parameterNameID, parameterName);
        clip2D = AssignString(parameters, clip2DParameterID, clip2D);
        runtimeAnimChar = isPlayer
            ? AssignPlayer(playerID, parameters, playerParameterID)
            : AssignFile(parameters, parameterID, constantID, animChar);
        runtimeAnimChar?.GetAnimEngine()?.ActionCharAnimAssignValues(this, parameters);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeAnimChar.Exists())
        {
            LogWarning("Could not create animation engine!");
            return 0f;
        }
        if (runtimeAnimChar.GetAnimEngine() is not { } engine)
        {
            LogWarning("Could not create animation engine for " + runtimeAnimChar.Name, runtimeAnimChar);
            return 0f;
        }
        return engine.ActionCharAnimRun(this);
    }

    /// <inheritdoc />
    public override void Skip() => runtimeAnimChar?.GetAnimEngine()?.ActionCharAnimSkip(this);

    /// <summary>Logs a problem of the character's animation engine as a warning of this action.</summary>
    public void ReportWarning(string message, EngineObject? context = null) => LogWarning(message, context);
}
