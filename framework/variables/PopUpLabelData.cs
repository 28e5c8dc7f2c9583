namespace Tale;

/// <summary>A list of pop-up labels that several variables can share.</summary>
public class PopUpLabelData : ITranslatable
{
    /// <summary>The identifier; 1 or more.</summary>
    public int id = 1;
    /// <summary>The labels.</summary>
    public string[] labels = [];
    /// <summary>The speech-line identifier of their translations.</summary>
    public int lineID = -1;
    /// <summary>The labels are translatable.</summary>
    public bool canTranslate;

    /// <summary>Shared labels with the defaults.</summary>
    public PopUpLabelData() { }

    /// <summary>Shared labels with an identifier from 1 up that none of <paramref name="idArray"/> repeats.</summary>
    public PopUpLabelData(int[]? idArray, string[]? existingLabels, int existingLineID)
    {
        id = UniqueID.Next(idArray, 1);
        labels = existingLabels is null ? [] : (string[])existingLabels.Clone();
        lineID = existingLineID;
    }

    /// <summary>The identifier.</summary>
    public int ID => id;
    /// <summary>The speech-line identifier of the translations.</summary>
    public int LineID => lineID;
    /// <summary>The labels.</summary>
    public string[] Labels => labels;
    /// <summary>The number of labels.</summary>
    public int Length => labels.Length;

    /// <summary>The label at <paramref name="index"/>, or an empty text.</summary>
    public string GetValue(int index) => index >= 0 && index < labels.Length ? labels[index] : "";

    /// <summary>Whether there is something to translate.</summary>
    public bool CanTranslate() => canTranslate && GetPopUpsString().Length > 0;

    /// <summary>The labels each followed by "]", without the last "]".</summary>
    public string GetPopUpsString() => string.Join("]", labels);

    /// <inheritdoc />
    public string GetTranslatableString(int index) => GetPopUpsString();

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;
}
