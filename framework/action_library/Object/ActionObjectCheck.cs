using Stage;

namespace Tale;

/// <summary>Tests whether an object is present and active in the scene.</summary>
public class ActionObjectCheck : ActionCheck
{
    /// <summary>The object.</summary>
    public SceneObject? sceneObject;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The object in this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeSceneObject;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Check presence";

    /// <inheritdoc />
    public override string Description => "Checks if a particular GameObject is present within the scene.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeSceneObject = AssignFile(parameters, parameterID, constantID, sceneObject);

    /// <inheritdoc />
    public override bool CheckCondition() => runtimeSceneObject.Exists() && runtimeSceneObject.ActiveInHierarchy;
}
