using Stage;

namespace Title;

/// <summary>Points the depth-of-field focus on its object at the scene object tagged "FocusObj".</summary>
public class FocusPullerHelper : Behaviour
{
    private const string FocusTag = "FocusObj";

    /// <summary>The transform focused on.</summary>
    [NonSerialized] public Transform? focusObj;
    /// <summary>The focus on the same object.</summary>
    [NonSerialized] public FocusPuller? focusPuller;

    /// <inheritdoc />
    protected override void OnCreate() => focusPuller = GetComponent<FocusPuller>();

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        focusObj = SceneObject.FindWithTag(FocusTag)?.Transform;
        if (focusPuller is not null)
            focusPuller.Target = focusObj;
    }
}
