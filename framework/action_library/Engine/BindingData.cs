using Stage;

namespace Tale;

/// <summary>What one output track of a sequence is bound to when the timeline action rebinds it, by the track's index.</summary>
public class BindingData
{
    /// <summary>The object to bind.</summary>
    public SceneObject? sceneObject;
    /// <summary>The object is a player's.</summary>
    public bool isPlayer;
    /// <summary>The player's ID when players may be switched; -1 for the active player.</summary>
    public int playerID = -1;
    /// <summary>The constant identifier of the object; 0 for none.</summary>
    public int constantID;
    /// <summary>The parameter that names the object (SceneObject) or the player (Integer); -1 for none.</summary>
    public int parameterID = -1;
}
