using Stage;

namespace Tale;

/// <summary>One interaction of a hotspot: which list runs and what the player does first.</summary>
public class Button
{
    /// <summary>The list run when the hotspot's lists live in the scene.</summary>
    public Interaction? interaction;
    /// <summary>The list run when the hotspot's lists are assets.</summary>
    public ActionListAsset? assetFile;
    /// <summary>The receiver of a message when the hotspot's interactions are custom scripts.</summary>
    public SceneObject? customScriptObject;
    /// <summary>The name of the message sent.</summary>
    public string customScriptFunction = "";
    /// <summary>The interaction is switched off.</summary>
    public bool isDisabled;
    /// <summary>For an item button, the item's identifier.</summary>
    public int invID;
    /// <summary>The cursor icon of the interaction.</summary>
    public int iconID = -1;
    /// <summary>For an item button, whether the item is used on the hotspot or given.</summary>
    public SelectItemMode selectItemMode = SelectItemMode.Use;
    /// <summary>What the player does before the list runs.</summary>
    public PlayerAction playerAction = PlayerAction.DoNothing;
    /// <summary>Walking stops within <see cref="proximity"/>.</summary>
    public bool setProximity;
    /// <summary>The stopping distance of a walk, in scene units.</summary>
    public float proximity = 1f;
    /// <summary>The player turns to face the hotspot after arriving.</summary>
    public bool faceAfter;
    /// <summary>The walk blocks gameplay.</summary>
    public bool isBlocking;
    /// <summary>The list's parameter that receives the hotspot; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The list's parameter that receives the item; -1 for none.</summary>
    public int invParameterID = -1;

    /// <summary>A button with the defaults.</summary>
    public Button() { }

    /// <summary>A copy of every field of <paramref name="button"/>.</summary>
    public Button(Button button)
    {
        CopyButton(button);
        selectItemMode = button.selectItemMode;
    }

    /// <summary>Copies every field of <paramref name="button"/> but the select mode.</summary>
    public void CopyButton(Button button)
    {
        interaction = button.interaction;
        assetFile = button.assetFile;
        customScriptObject = button.customScriptObject;
        customScriptFunction = button.customScriptFunction;
        isDisabled = button.isDisabled;
        invID = button.invID;
        iconID = button.iconID;
        playerAction = button.playerAction;
        setProximity = button.setProximity;
        proximity = button.proximity;
        faceAfter = button.faceAfter;
        isBlocking = button.isBlocking;
        parameterID = button.parameterID;
        invParameterID = button.invParameterID;
    }

    /// <summary>Whether anything differs from a fresh button.</summary>
    public bool IsButtonModified() =>
        interaction is not null || assetFile is not null || customScriptObject is not null || customScriptFunction.Length > 0
        || isDisabled || playerAction != PlayerAction.DoNothing || setProximity || !MathX.Approximately(proximity, 1f) || faceAfter || isBlocking;

    /// <summary>The button's label over <paramref name="hotspot"/>: the interaction's verb and the hotspot's name.</summary>
    public string GetFullLabel(Hotspot? hotspot, InvInstance? invInstance, int languageNumber)
    {
        if (!hotspot.Exists())
            return "";
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        string prefix = "";
        if (this == hotspot.lookButton)
            prefix = cursors?.GetLabelFromID(cursors.lookCursor_ID, languageNumber) ?? "";
        else if (hotspot.useButtons.Contains(this) || this == hotspot.unhandledUseButton)
            prefix = cursors?.GetLabelFromID(iconID, languageNumber) ?? "";
        else if (hotspot.invButtons.Contains(this) && InvInstance.IsValid(invInstance))
            prefix = invInstance!.GetHotspotPrefixLabel(languageNumber);
        string name = hotspot.GetName(languageNumber);
        if (hotspot.canBeLowerCase && prefix.Length > 0)
            name = name.ToLowerInvariant();
        return TaleGame.CombineLanguageString(prefix, name, languageNumber, true);
    }
}
