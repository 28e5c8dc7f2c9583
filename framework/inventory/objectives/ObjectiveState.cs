using Stage;

namespace Tale;

/// <summary>One state an objective can be in. Its text 0 is the label and every other text the description.</summary>
public class ObjectiveState : ITranslatable
{
    /// <summary>The state's identifier, unique within its objective.</summary>
    public int ID;
    /// <summary>The state's name.</summary>
    public string label = "";
    /// <summary>The translation line of the name.</summary>
    public int labelLineID = -1;
    /// <summary>The state's description.</summary>
    public string description = "";
    /// <summary>The translation line of the description.</summary>
    public int descriptionLineID = -1;
    /// <summary>What the state means.</summary>
    public ObjectiveStateType stateType = ObjectiveStateType.Active;

    /// <summary>A state with the defaults.</summary>
    public ObjectiveState() { }

    /// <summary>A state with an identifier, a name and a meaning.</summary>
    public ObjectiveState(int ID, string label, ObjectiveStateType stateType)
    {
        this.ID = ID;
        this.label = label ?? "";
        this.stateType = stateType;
    }

    /// <summary>A new Active state with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public ObjectiveState(int[]? idArray) => ID = UniqueID.Next(idArray, 0);

    /// <summary>The name; an empty name becomes "(Untitled)" from then on.</summary>
    public string Label
    {
        get
        {
            if (string.IsNullOrEmpty(label))
                label = "(Untitled)";
            return label;
        }
        set => label = value ?? "";
    }

    /// <summary>The name in a language.</summary>
    public string GetLabel(int languageNumber) => Translated(Label, labelLineID, languageNumber);

    /// <summary>The description in a language.</summary>
    public string GetDescription(int languageNumber) => Translated(description, descriptionLineID, languageNumber);

    /// <summary>Whether a list of objectives of that display type shows an objective in this state.</summary>
    public bool DisplayTypeMatches(ObjectiveDisplayType displayType) => displayType switch
    {
        ObjectiveDisplayType.ActiveOnly => stateType == ObjectiveStateType.Active,
        ObjectiveDisplayType.CompleteOnly => stateType == ObjectiveStateType.Complete,
        ObjectiveDisplayType.FailedOnly => stateType == ObjectiveStateType.Fail,
        _ => true,
    };

    internal static string Translated(string text, int lineID, int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(text, lineID, languageNumber) : text;

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index == 0 ? label : description;

    /// <inheritdoc />
    public int GetTranslationID(int index) => index == 0 ? labelLineID : descriptionLineID;

    /// <summary>The kind of the state's texts.</summary>
    public Tale_TextType GetTranslationType(int index) => Tale_TextType.Objective;
}
