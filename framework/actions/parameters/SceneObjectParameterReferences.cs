namespace Tale;

/// <summary>How a scene-object value is saved and found again.</summary>
public enum SceneObjectParameterReferences
{
    /// <summary>By the name of a stored template.</summary>
    ReferenceTemplate = 0,
    /// <summary>By the constant identifier of an object in the scene.</summary>
    ReferenceSceneInstance = 1,
}
