using Stage;

namespace Tale;

/// <summary>Drives a skinned mesh's blend-shape weights (0 to 100) through groups of keys, and one shape directly.</summary>
public class Shapeable : Behaviour
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The groups.</summary>
    public List<ShapeGroup> shapeGroups = new();
    private SkinnedMeshRenderer? skinnedMeshRenderer;
    private bool isChanging;
    private float targetShape;
    private float actualShape;
    private float originalShape;
    private int shapeKey;
    private float startTime;
    private float deltaTime;
#pragma warning restore IDE1006

    /// <summary>The mesh: the object's own, else the first among its children; warns each time none is found.</summary>
    public SkinnedMeshRenderer? SkinnedMeshRenderer
    {
        get
        {
            if (skinnedMeshRenderer.Exists())
                return skinnedMeshRenderer;
            skinnedMeshRenderer = GetComponent<SkinnedMeshRenderer>() ?? SceneObject.GetComponentInChildren<SkinnedMeshRenderer>();
            if (!skinnedMeshRenderer.Exists())
                TaleDebug.LogWarning("No Skinned Mesh Renderer found on Shapeable SceneObject!", this);
            return skinnedMeshRenderer;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (SkinnedMeshRenderer is not { } smr)
            return;
        foreach (ShapeGroup group in shapeGroups)
        {
            group.SetSMR(smr);
            foreach (ShapeKey key in group.shapeKeys)
                key.SetValue(0f, smr);
        }
    }

    /// <summary>The first group of that identifier.</summary>
    public ShapeGroup? GetGroup(int ID)
    {
        foreach (ShapeGroup group in shapeGroups)
            if (group.ID == ID)
                return group;
        return null;
    }

    /// <summary>The first group of that label.</summary>
    public ShapeGroup? GetGroup(string label)
    {
        foreach (ShapeGroup group in shapeGroups)
            if (group.label == label)
                return group;
        return null;
    }

    /// <summary>Makes key <paramref name="keyID"/> of group <paramref name="groupID"/> active at <paramref name="value"/> over <paramref name="_deltaTime"/> seconds.</summary>
    public void SetActiveKey(int groupID, int keyID, float value, float _deltaTime, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        GetGroup(groupID)?.SetActive(keyID, value, _deltaTime, moveMethod, timeCurve);

    /// <summary>Makes the key labelled <paramref name="keyLabel"/> of group <paramref name="groupID"/> active.</summary>
    public void SetActiveKey(int groupID, string keyLabel, float value, float _deltaTime, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        GetGroup(groupID)?.SetActive(keyLabel, value, _deltaTime, moveMethod, timeCurve);

    /// <summary>Makes the key labelled <paramref name="keyLabel"/> of the group labelled <paramref name="groupLabel"/> active.</summary>
    public void SetActiveKey(string groupLabel, string keyLabel, float value, float _deltaTime, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        GetGroup(groupLabel)?.SetActive(keyLabel, value, _deltaTime, moveMethod, timeCurve);

    /// <summary>Blends every key of group <paramref name="groupID"/> to 0.</summary>
    public void DisableAllKeys(int groupID, float _deltaTime, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        GetGroup(groupID)?.SetActive(-1, 0f, _deltaTime, moveMethod, timeCurve);

    /// <summary>Blends every key of the group labelled <paramref name="groupLabel"/> to 0.</summary>
    public void DisableAllKeys(string groupLabel, float _deltaTime, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        GetGroup(groupLabel)?.SetActive(-1, 0f, _deltaTime, moveMethod, timeCurve);

    /// <summary>Blends blend shape <paramref name="_shapeKey"/> to <paramref name="_targetShape"/> (kept within 0 to 100) over <paramref name="_deltaTime"/> seconds.</summary>
    public void Change(int _shapeKey, float _targetShape, float _deltaTime)
    {
        targetShape = Math.Clamp(_targetShape, 0f, 100f);
        isChanging = true;
        deltaTime = _deltaTime;
        startTime = Time.Now;
        shapeKey = _shapeKey;
        if (SkinnedMeshRenderer is { } smr)
            originalShape = smr.GetBlendShapeWeight(_shapeKey);
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        foreach (ShapeGroup group in shapeGroups)
            group.UpdateKeys();
        if (!isChanging)
            return;
        float t = Math.Clamp(TaleGame.Interpolate(startTime, deltaTime, MoveMethod.Linear), 0f, 1f);
        actualShape = originalShape + (targetShape - originalShape) * t;
        if (startTime + deltaTime < Time.Now)
        {
            isChanging = false;
            actualShape = targetShape;
        }
        if (skinnedMeshRenderer.Exists())
            skinnedMeshRenderer!.SetBlendShapeWeight(shapeKey, actualShape);
    }
}
