namespace Tale;

/// <summary>A text that replaces "[token:" + ID + "]".</summary>
public class CustomToken
{
    /// <summary>The identifier.</summary>
    public int ID;
    /// <summary>The text put in place of the token.</summary>
    public string replacementText = "";

    /// <summary>A token with its replacement text.</summary>
    public CustomToken(int ID, string replacementText)
    {
        this.ID = ID;
        this.replacementText = replacementText ?? "";
    }

    /// <summary>The replacement text escaped for saved text.</summary>
    public string GetSafeReplacementText() => TaleGame.PrepareStringForSaving(replacementText);

    /// <summary>Stores a replacement text read from saved text.</summary>
    public void SetSafeReplacementText(string text) => replacementText = TaleGame.PrepareStringForLoading(text ?? "");
}
