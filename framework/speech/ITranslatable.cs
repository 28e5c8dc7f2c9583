namespace Tale;

/// <summary>An object with translatable texts.</summary>
public interface ITranslatable
{
    /// <summary>The authored text at <paramref name="index"/>.</summary>
    string GetTranslatableString(int index);

    /// <summary>The speech-line identifier of that text's translations; -1 for none.</summary>
    int GetTranslationID(int index);
}
