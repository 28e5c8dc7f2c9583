using Stage;
using Tale;

namespace Title;

/// <summary>Opens the menu "DocumentPicture" on a document's pictures.</summary>
public class ActionDoctumentPicture : TitleAction
{
    /// <summary>The pictures.</summary>
    public DocumentPictures? picturesObj;
    /// <summary>The constant identifier of the pictures' object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the pictures; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The pictures in this run.</summary>
    [NonSerialized] public DocumentPictures? runtimePicturesObj;

    /// <inheritdoc />
    public override string Title => "Pictures";

    /// <inheritdoc />
    public override string Description => "Document pictures";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimePicturesObj = AssignFile(parameters, parameterID, constantID, picturesObj);

    /// <inheritdoc />
    protected override void Act()
    {
        if (PlayerMenus.GetMenuWithName("DocumentPicture") is not { } menu)
            return;
        menu.TurnOn(true);
        if (menu.RuntimeCanvas is null)
            return;
        TitleMenus.PanelOn<UIDocumentPicturePanel>(menu)?.SetPictures(runtimePicturesObj.Exists() ? runtimePicturesObj.GetPictures() : []);
    }
}
