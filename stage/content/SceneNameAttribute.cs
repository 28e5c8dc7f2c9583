namespace Stage;

/// <summary>
/// Marks a string field that names a scene of the build list. When a scene or asset file is read, a name that the build
/// list lacks is logged with the place it was written and the nearest build scene's name. Empty names, and names that
/// no build scene could have (such as texts with tokens filled in at run time), are not checked.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute
{
}
