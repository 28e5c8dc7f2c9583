using Stage;

namespace Tale;

/// <summary>Changes which tint map a sprite follows, or how strongly it tints.</summary>
public class ActionTintMap : Action
{
    /// <summary>The target is a player's sprite.</summary>
    public bool isPlayer;
    /// <summary>The player; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The parameter that names the player; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The follower.</summary>
    public FollowTintMap? followTintMap;
    /// <summary>Its constant identifier.</summary>
    public int followTintMapConstantID;
    /// <summary>The parameter that names it; -1 for none.</summary>
    public int followTintMapParameterID = -1;
    /// <summary>The follower worked on.</summary>
    public FollowTintMap? runtimeFollowTintMap;
    /// <summary>What changes.</summary>
    public TintMapMethod tintMapMethod = TintMapMethod.ChangeTintMap;
    /// <summary>Follow the scene's tint map.</summary>
    public bool followDefault;
    /// <summary>The map to follow otherwise.</summary>
    public TintMap? newTintMap;
    /// <summary>Its constant identifier.</summary>
    public int newTintMapConstantID;
    /// <summary>The parameter that names it; -1 for none.</summary>
    public int newTintMapParameterID = -1;
    /// <summary>The map followed from now on.</summary>
    public TintMap? runtimeNewTintMap;
    /// <summary>The new intensity, 0 to 1.</summary>
    public float newIntensity = 1f;
    /// <summary>Change the intensity at once.</summary>
    public bool isInstant = true;
    /// <summary>Seconds of the intensity change.</summary>
    public float timeToChange;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Change Tint map";

    /// <inheritdoc />
    public override string Description => "Changes the tint map a sprite follows, or its intensity.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (isPlayer)
        {
            Player? player = AssignPlayer(playerID, parameters, playerParameterID);
            runtimeFollowTintMap = player is { spriteChild: { } child } && child.Exists() ? child.GetComponent<FollowTintMap>() : null;
        }
        else
            runtimeFollowTintMap = AssignFile(parameters, followTintMapParameterID, followTintMapConstantID, followTintMap);
        if (tintMapMethod == TintMapMethod.ChangeTintMap && !followDefault)
            runtimeNewTintMap = AssignFile(parameters, newTintMapParameterID, newTintMapConstantID, newTintMap);
        if (timeToChange < 0f)
            timeToChange = 0f;
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }
        if (!runtimeFollowTintMap.Exists())
        {
            if (isPlayer)
                LogWarning("Could not find a FollowTintMap component on the Player - be sure to place one on the sprite child.");
            return 0f;
        }
        FollowTintMap follower = runtimeFollowTintMap!;
        if (tintMapMethod == TintMapMethod.ChangeTintMap)
        {
            if (followDefault)
                follower.useDefaultTintMap = true;
            else if (!runtimeNewTintMap.Exists())
            {
                LogWarning("Could not change " + follower.SceneObject.Name + " - no alternative provided!");
                return 0f;
            }
            else
            {
                follower.useDefaultTintMap = false;
                follower.tintMap = runtimeNewTintMap;
            }
            follower.ResetTintMap();
            return 0f;
        }
        if (!isInstant && timeToChange > 0f)
        {
            follower.SetIntensity(newIntensity, timeToChange);
            return TimedChange.Started(this, timeToChange);
        }
        follower.SetIntensity(newIntensity, 0f);
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (tintMapMethod == TintMapMethod.ChangeIntensity && runtimeFollowTintMap.Exists())
            runtimeFollowTintMap!.SetIntensity(newIntensity, 0f);
        else
            Run();
        isRunning = false;
    }

    /// <summary>A new action that makes <paramref name="followTintMap"/> follow <paramref name="newTintMap"/>.</summary>
    public static ActionTintMap CreateNew_ChangeTintMap(FollowTintMap? followTintMap, TintMap? newTintMap) =>
        new() { followTintMap = followTintMap, tintMapMethod = TintMapMethod.ChangeTintMap, newTintMap = newTintMap };

    /// <summary>
    /// A new action that changes the intensity of <paramref name="followTintMap"/> over <paramref name="transitionTime"/>
    /// seconds; a time of 0 or less makes the change instant.
    /// </summary>
    public static ActionTintMap CreateNew_ChangeIntensity(FollowTintMap? followTintMap, float newIntensity, float transitionTime = 0f, bool waitUntilFinish = false) =>
        new()
        {
            followTintMap = followTintMap,
            tintMapMethod = TintMapMethod.ChangeIntensity,
            newIntensity = newIntensity,
            timeToChange = transitionTime,
            isInstant = transitionTime <= 0f,
            willWait = waitUntilFinish,
        };
}
