using Stage;

namespace Tale;

/// <summary>Shows or hides an object: through its visibility limiter, else its renderer, else its canvas.</summary>
public class ActionVisible : Action
{
    /// <summary>The object.</summary>
    public SceneObject? obToAffect;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The object in this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeObToAffect;
    /// <summary>Every renderer of the children changes too.</summary>
    public bool affectChildren;
    /// <summary>Shown or hidden.</summary>
    public VisState visState = VisState.Visible;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Visibility";

    /// <inheritdoc />
    public override string Description => "Hides or shows a GameObject. Can optionally affect the GameObject's children.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeObToAffect = AssignFile(parameters, parameterID, constantID, obToAffect);

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeObToAffect.Exists())
            return 0f;
        bool visible = visState == VisState.Visible;
        if (runtimeObToAffect.GetComponent<LimitVisibility>() is { } limit)
            limit.isLockedOff = !visible;
        else if (runtimeObToAffect.GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = visible;
        else if (runtimeObToAffect.GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = visible;
        if (affectChildren)
            foreach (Renderer child in runtimeObToAffect.GetComponentsInChildren<Renderer>(includeInactive: true))
                child.Enabled = visible;
        return 0f;
    }

    /// <summary>A new show or hide of <paramref name="obToAffect"/>.</summary>
    public static ActionVisible CreateNew(SceneObject? obToAffect, VisState visState, bool affectChildren = false)
    {
        ActionVisible action = CreateNew<ActionVisible>();
        action.obToAffect = obToAffect;
        action.visState = visState;
        action.affectChildren = affectChildren;
        return action;
    }
}
