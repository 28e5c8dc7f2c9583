using Stage;

namespace Tale;

/// <summary>
/// One of the player's goals, moving through its authored states. Its text 0 is the title and every other text the
/// description.
/// </summary>
public class Objective : ITranslatable
{
    /// <summary>The objective's identifier.</summary>
    public int ID;
    /// <summary>The title.</summary>
    public string title = "";
    /// <summary>The translation line of the title.</summary>
    public int titleLineID = -1;
    /// <summary>The description.</summary>
    public string description = "";
    /// <summary>The translation line of the description.</summary>
    public int descriptionLineID = -1;
    /// <summary>With player switching, each player has his own state of it.</summary>
    public bool perPlayer;
    /// <summary>The picture shown with the objective.</summary>
    public Texture2D? texture;
    /// <summary>The states.</summary>
    public List<ObjectiveState> states = [new(0, "Started", ObjectiveStateType.Active), new(1, "Completed", ObjectiveStateType.Complete)];
    /// <summary>Once in a Complete state, the state cannot change.</summary>
    public bool lockStateWhenComplete = true;
    /// <summary>Once in a Fail state, the state cannot change.</summary>
    public bool lockStateWhenFail = true;

    /// <summary>An objective with the defaults: the states "Started" and "Completed".</summary>
    public Objective() { }

    /// <summary>A new objective with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public Objective(int[]? idArray) => ID = UniqueID.Next(idArray, 0);

    /// <summary>The title; an empty title becomes "(Untitled)" from then on.</summary>
    public string Title
    {
        get
        {
            if (string.IsNullOrEmpty(title))
                title = "(Untitled)";
            return title;
        }
        set => title = value ?? "";
    }

    /// <summary>The title in a language.</summary>
    public string GetTitle(int languageNumber) => ObjectiveState.Translated(Title, titleLineID, languageNumber);

    /// <summary>The description in a language.</summary>
    public string GetDescription(int languageNumber) => ObjectiveState.Translated(description, descriptionLineID, languageNumber);

    /// <summary>The first state with that identifier, or nothing.</summary>
    public ObjectiveState? GetState(int stateID)
    {
        foreach (ObjectiveState state in states)
            if (state is not null && state.ID == stateID)
                return state;
        return null;
    }

    /// <summary>The number of states.</summary>
    public int NumStates => states.Count;

    /// <inheritdoc />
    public string GetTranslatableString(int index) => index == 0 ? title : description;

    /// <inheritdoc />
    public int GetTranslationID(int index) => index == 0 ? titleLineID : descriptionLineID;

    /// <summary>The kind of the objective's texts.</summary>
    public Tale_TextType GetTranslationType(int index) => Tale_TextType.Objective;
}
