using Stage;

namespace Tale;

/// <summary>Renames a hotspot.</summary>
public class ActionRename : Action, ITranslatable
{
    /// <summary>The hotspot.</summary>
    public Hotspot? hotspot;
    /// <summary>The constant identifier of the hotspot's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the hotspot; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The hotspot in this run.</summary>
    [NonSerialized] public Hotspot? runtimeHotspot;
    /// <summary>The new name.</summary>
    public string newName = "";
    /// <summary>The String parameter that supplies the name; -1 for none.</summary>
    public int newNameParameterID = -1;
    /// <summary>The translation line of the new name.</summary>
    public int lineID = -1;
    [NonSerialized] private string _runtimeName = "";

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Hotspot;

    /// <inheritdoc />
    public override string Title => "Rename";

    /// <inheritdoc />
    public override string Description => "Renames a Hotspot, or an NPC with a Hotspot component.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);
        _runtimeName = AssignString(parameters, newNameParameterID, newName);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (runtimeHotspot.Exists() && !string.IsNullOrEmpty(_runtimeName))
            runtimeHotspot.SetName(_runtimeName, lineID);
        return 0f;
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => newName;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>A new renaming of a hotspot.</summary>
    public static ActionRename CreateNew(Hotspot? hotspotToRename, string newName, int translationID = -1)
    {
        ActionRename action = CreateNew<ActionRename>();
        action.hotspot = hotspotToRename;
        action.newName = newName;
        action.lineID = translationID;
        return action;
    }
}
