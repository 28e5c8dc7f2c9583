using Stage;

namespace Tale;

/// <summary>Changes a character's portrait, or the recorded portrait of a switchable player that is not present.</summary>
public class ActionCharPortrait : Action
{
    /// <summary>The character is a player.</summary>
    public bool isPlayer;
    /// <summary>The player's identifier; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter of the player's identifier; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The character to change.</summary>
    public Char? _char;
    /// <summary>Its constant identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter of the character; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The character resolved at run time.</summary>
    public Char? runtimeChar;
    /// <summary>The new portrait.</summary>
    public Texture2D? newPortraitGraphic;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Switch Portrait";

    /// <inheritdoc />
    public override string Description => "Gives a character a new portrait.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        playerID = isPlayer ? AssignInteger(parameters, playerParameterID, playerID) : playerID;
        runtimeChar = CharacterTarget.Resolve(this, parameters, isPlayer, playerID, -1, parameterID, constantID, _char);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!newPortraitGraphic.Exists())
            return 0f;
        if (runtimeChar.Exists())
            runtimeChar.portraitIcon.ReplaceTexture(newPortraitGraphic);
        else if (isPlayer && AbsentPlayerRecord.Of(playerID) is { } record)
            record.playerPortraitGraphic = AssetLoader.GetAssetInstanceID(newPortraitGraphic);
        return 0f;
    }
}
