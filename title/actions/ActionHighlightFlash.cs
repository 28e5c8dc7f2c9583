using Stage;
using Tale;

namespace Title;

/// <summary>Flashes a hotspot's glow once.</summary>
public class ActionHighlightFlash : TitleAction
{
    /// <summary>The glow.</summary>
    public CustomHighlight? highlightObject;
    /// <summary>The constant identifier of the glow's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the glow; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The glow in this run.</summary>
    [NonSerialized] public CustomHighlight? runtimeHighlightObject;

    /// <inheritdoc />
    public override string Title => "HighlightFlash";

    /// <inheritdoc />
    public override string Description => "Highlight flash once";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHighlightObject = AssignFile(parameters, parameterID, constantID, highlightObject);

    /// <inheritdoc />
    protected override void Act()
    {
        if (runtimeHighlightObject.Exists())
            runtimeHighlightObject.Flash();
    }
}
