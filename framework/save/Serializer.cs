using Stage;

namespace Tale;

/// <summary>Helpers that turn scene objects into what a save record can hold.</summary>
public static partial class Serializer
{
    /// <summary>
    /// The constant identifier of <paramref name="sceneObject"/>: 0 for none, and 0 (with a warning when
    /// <paramref name="reportMissing"/> is set) when it has no identifier or its number is 0.
    /// </summary>
    public static int GetConstantID(SceneObject? sceneObject, bool reportMissing = true)
    {
        if (!sceneObject.Exists())
            return 0;
        ConstantID? id = sceneObject.GetComponent<ConstantID>();
        if (id is not null && id.constantID != 0)
            return id.constantID;
        if (reportMissing)
            TaleDebug.LogWarning(id is null
                ? "SceneObject " + sceneObject.Name + " was not saved because it does not have a 'Constant ID' script - please exit Play mode and attach one to it."
                : "SceneObject " + sceneObject.Name + " was not saved because it does not have a Constant ID number.", sceneObject);
        return 0;
    }

    /// <summary>The constant identifier of the object of <paramref name="transform"/>, as <see cref="GetConstantID(SceneObject, bool)"/>.</summary>
    public static int GetConstantID(Transform? transform, bool reportMissing = true) =>
        GetConstantID(transform.Exists() ? transform.SceneObject : null, reportMissing);
}
