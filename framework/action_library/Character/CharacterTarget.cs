using Stage;

namespace Tale;

/// <summary>Resolving the character an action works on: a player by identifier, or a character in the scene.</summary>
public static class CharacterTarget
{
    /// <summary>The player of <paramref name="playerID"/> when <paramref name="isPlayer"/>, else the character from the parameter, constant identifier or field.</summary>
    public static Char? Resolve(Action action, List<ActionParameter>? parameters, bool isPlayer, int playerID, int playerParameterID,
        int parameterID, int constantID, Char? field) =>
        isPlayer ? action.AssignPlayer(playerID, parameters, playerParameterID) : action.AssignFile(parameters, parameterID, constantID, field);

    /// <summary>A character that is not a player stops following anyone.</summary>
    public static void StopFollowingUnlessPlayer(Char? character)
    {
        if (character is NPC npc && !npc.IsPlayer)
            npc.StopFollowing();
    }
}
