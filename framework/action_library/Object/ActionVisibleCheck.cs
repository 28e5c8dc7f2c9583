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
        return renderer.IsActiveAndEnabled && SeenByACamera(renderer);
    }

    // Seen when some part of the renderer's bounds lies inside the view of a camera that shows its layer: the box is
    // hidden only when all its corners lie outside one and the same side of the camera's clip space.
    private static bool SeenByACamera(Renderer renderer)
    {
        Bounds bounds = renderer.WorldBounds;
        Span<System.Numerics.Vector4> corners = stackalloc System.Numerics.Vector4[8];
        foreach (Camera camera in Camera.AllCameras)
        {
            if (!camera.Shows(renderer.SceneObject.Layer))
                continue;
            System.Numerics.Matrix4x4 view = camera.WorldToCameraMatrix, projection = camera.ProjectionMatrix;
            for (int i = 0; i < 8; i++)
            {
                var corner = new System.Numerics.Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                corners[i] = Projection.Apply(projection, Projection.Apply(view, new System.Numerics.Vector4(corner, 1f)));
            }
            if (!AllOutsideOneSide(corners))
                return true;
        }
        return false;
    }

    private static bool AllOutsideOneSide(ReadOnlySpan<System.Numerics.Vector4> corners)
    {
        for (int side = 0; side < 6; side++)
        {
            bool allOutside = true;
            foreach (System.Numerics.Vector4 c in corners)
            {
                float along = side switch
                {
                    0 => c.X + c.W,
                    1 => c.W - c.X,
                    2 => c.Y + c.W,
                    3 => c.W - c.Y,
                    4 => c.Z + c.W,
                    _ => c.W - c.Z,
                };
                if (along >= 0f)
                {
                    allOutside = false;
                    break;
                }
            }
            if (allOutside)
                return true;
        }
        return false;
    }
}
