using Stage;

namespace Tale;

/// <summary>Replaces one material of an object's renderer.</summary>
public class ActionChangeMaterial : Action
{
    /// <summary>The object.</summary>
    public SceneObject? obToAffect;
    /// <summary>Its constant identifier.</summary>
    public int constantID;
    /// <summary>The parameter that names it; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The object worked on.</summary>
    public SceneObject? runtimeObToAffect;
    /// <summary>The target is a player's.</summary>
    public bool isPlayer;
    /// <summary>The player; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>Which of the renderer's materials.</summary>
    public int materialIndex;
    /// <summary>The material put there.</summary>
    public Material? newMaterial;
    /// <summary>The parameter that names it; -1 for none.</summary>
    public int newMaterialParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Change material";

    /// <inheritdoc />
    public override string Description => "Replaces one material of an object's renderer.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (isPlayer && AssignPlayer(playerID, parameters, -1) is { } player)
            runtimeObToAffect = player.spriteChild is { } child && child.Exists() && child.GetComponent<Renderer>() is not null
                ? child.SceneObject
                : player.SceneObject.GetComponentInChildren<Renderer>()?.SceneObject ?? player.SceneObject;
        else
            runtimeObToAffect = AssignFile(parameters, parameterID, constantID, obToAffect);
        newMaterial = AssignObject(parameters, newMaterialParameterID, newMaterial);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (runtimeObToAffect.Exists() && newMaterial is not null && runtimeObToAffect!.GetComponent<Renderer>() is { } renderer
            && materialIndex >= 0 && materialIndex < renderer.Materials.Count)
            renderer.Materials[materialIndex] = newMaterial;
        return 0f;
    }

    /// <summary>A new action that puts <paramref name="newMaterial"/> at <paramref name="materialIndex"/> of the renderer on <paramref name="obToAffect"/>.</summary>
    public static ActionChangeMaterial CreateNew(SceneObject? obToAffect, Material? newMaterial, int materialIndex = 0) =>
        new() { obToAffect = obToAffect, newMaterial = newMaterial, materialIndex = materialIndex };
}
