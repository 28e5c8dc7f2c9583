using Stage;

namespace Title;

/// <summary>The panel where the player types a name, cut to a display width; confirm works only with a name.</summary>
public class UIInputNamePanel : Behaviour
{
    /// <summary>The name field; its character limit is the display width.</summary>
    public InputField? renameIF;
    /// <summary>The confirm button.</summary>
    public Button? conformBtn;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (conformBtn.Exists())
            conformBtn.Interactable = false;
    }

    /// <summary>Cuts the typed name to the field's width, wide characters counting double, and enables confirm for a name.</summary>
    public void OnValueChange()
    {
        if (!renameIF.Exists())
            return;
        bool hasName = renameIF.Text.Length > 0;
        if (hasName)
            renameIF.Text = GameUtils.FormatLength(renameIF.Text, renameIF.CharacterLimit);
        if (conformBtn.Exists())
            conformBtn.Interactable = hasName;
    }
}
