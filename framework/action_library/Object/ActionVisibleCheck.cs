using Stage;

namespace Tale;

/// <summary>Tests whether an object's renderer is on, or seen by a camera.</summary>
public class ActionVisibleCheck : ActionCheck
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
    /// <summary>Where visibility is tested.</summary>
    public CheckVisState checkVisState = CheckVisState.InScene;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Check visibility";

    /// <inheritdoc />
    public override string Description => "Checks the visibility of a GameObject.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeObToAffect = AssignFile(parameters, parameterID, constantID, obToAffect);

    /// <inheritdoc />
    public override bool CheckCondition()
    {
        if (!runtimeObToAffect.Exists())
            return false;
        if (runtimeObToAffect.GetComponent<SpriteFader>() is { } fader && fader.GetAlpha() <= 0f)
            return false;
        if (runtimeObToAffect.GetComponent<Renderer>() is not { } renderer)
        {
            LogWarning("Cannot check visibility of " + runtimeObToAffect.Name + " as it has no renderer component");
            return false;
        }
        if (checkVisState == CheckVisState.InScene)
            return renderer.Enabled;
        return renderer.Enabled && SeenByACamera(renderer);
    }

    private static bool SeenByACamera(Renderer renderer)
    {
        foreach (Camera camera in Camera.AllCameras)
        {
            System.Numerics.Vector3 p = camera.WorldToViewportPoint(renderer.WorldBounds.Center);
            if (p.Z > 0f && p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f)
                return true;
        }
        return false;
    }
}
