using Stage;

namespace Tale;

/// <summary>Renames a character, or the recorded name of a switchable player that is not present.</summary>
public class ActionCharRename : Action, ITranslatable
{
    /// <summary>The character is a player.</summary>
    public bool isPlayer;
    /// <summary>The player's identifier; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The character to rename.</summary>
    public Char? _char;
    /// <summary>Its constant identifier.</summary>
    public int _charID;
    /// <summary>The character resolved at run time.</summary>
    public Char? runtimeChar;
    /// <summary>The new name.</summary>
    public string newName = "";
    /// <summary>The translation line of the new name.</summary>
    public int lineID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Character;

    /// <inheritdoc />
    public override string Title => "Rename";

    /// <inheritdoc />
    public override string Description => "Gives a character a new display name.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeChar = isPlayer ? AssignPlayer(playerID, parameters, -1) : AssignFile(_charID, _char);

    /// <inheritdoc />
    public override float Run()
    {
        if (newName.Length == 0)
            return 0f;
        if (runtimeChar.Exists())
            runtimeChar.SetName(newName, lineID);
        else if (isPlayer && AbsentPlayerRecord.Of(playerID) is { } record)
        {
            record.playerSpeechLabel = newName;
            record.playerDisplayLineID = lineID;
        }
        return 0f;
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => newName;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;
}
