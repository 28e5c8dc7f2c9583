namespace Title;

/// <summary>One soliloquy: its text lines.</summary>
public class SoliloquyData
{
    /// <summary>The soliloquy's lines.</summary>
    public string[] contents = [];
    /// <summary>The Speech Manager lines that translate <see cref="contents"/>, line by line.</summary>
    public int[] lineIDs = [];

    /// <summary>The lines in the current language.</summary>
    public string[] Translated() => LineTranslation.Of(contents, lineIDs);
}
