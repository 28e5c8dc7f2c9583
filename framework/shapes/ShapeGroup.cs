using Stage;

namespace Tale;

/// <summary>Keys of which one at a time is active; switching blends every key of the group to its new weight.</summary>
public class ShapeGroup
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The designer's name for the group.</summary>
    public string label = "";
    /// <summary>The group's identifier, unique in its component.</summary>
    public int ID;
    /// <summary>The group's keys.</summary>
    public List<ShapeKey> shapeKeys = new();
    /// <summary>The key last made active.</summary>
    public ShapeKey? activeKey;
    private SkinnedMeshRenderer? smr;
    private float startTime;
    private float changeTime;
    private AnimationCurve? timeCurve;
    private MoveMethod moveMethod;
    /// <summary>A sequence drives the group; its own blending waits.</summary>
    public bool isTimelineOverride;
#pragma warning restore IDE1006

    /// <summary>A group to be filled from content.</summary>
    public ShapeGroup() { }

    /// <summary>A new group whose identifier is free among <paramref name="idArray"/>.</summary>
    public ShapeGroup(int[] idArray) => ID = IdentifierPicker.Next(idArray);

    /// <summary>Sets the mesh the keys act on.</summary>
    public void SetSMR(SkinnedMeshRenderer? _smr) => smr = _smr;

    /// <summary>Blends to the key of identifier <paramref name="_ID"/> at <paramref name="intensity"/>; -1 blends every key to 0.</summary>
    public void SetActive(int _ID, float intensity, float _changeTime, MoveMethod _moveMethod, AnimationCurve? _timeCurve)
    {
        if (_changeTime < 0f)
            return;
        activeKey = null;
        foreach (ShapeKey key in shapeKeys)
            Target(key, key.ID == _ID, intensity);
        Start(_changeTime, _moveMethod, _timeCurve);
    }

    /// <summary>Blends to the key labelled <paramref name="_label"/> at <paramref name="intensity"/>.</summary>
    public void SetActive(string _label, float intensity, float _changeTime, MoveMethod _moveMethod, AnimationCurve? _timeCurve)
    {
        if (_changeTime < 0f)
            return;
        activeKey = null;
        foreach (ShapeKey key in shapeKeys)
            Target(key, key.label == _label, intensity);
        Start(_changeTime, _moveMethod, _timeCurve);
    }

    private void Target(ShapeKey key, bool matches, float intensity)
    {
        if (matches)
            activeKey = key;
        key.targetValue = matches ? intensity : 0f;
        key.ResetInitialValue();
    }

    private void Start(float _changeTime, MoveMethod _moveMethod, AnimationCurve? _timeCurve)
    {
        timeCurve = _timeCurve;
        moveMethod = _moveMethod;
        changeTime = _changeTime;
        startTime = Time.Now;
    }

    /// <summary>Advances the blend; run every late frame by the component.</summary>
    public void UpdateKeys()
    {
        if (!smr.Exists() || isTimelineOverride)
            return;
        foreach (ShapeKey key in shapeKeys)
        {
            if (changeTime <= 0f)
            {
                key.SetValue(key.targetValue, smr);
                continue;
            }
            float t = Math.Clamp(TaleGame.Interpolate(startTime, changeTime, moveMethod, timeCurve), 0f, 1f);
            key.SetValue(key.initialValue + (key.targetValue - key.initialValue) * t, smr);
            if (startTime + changeTime < Time.Now)
                changeTime = 0f;
        }
    }

    private bool OwnsActiveKey => activeKey is not null && shapeKeys.Contains(activeKey);

    /// <summary>The active key's identifier, -1 without one.</summary>
    public int GetActiveKeyID() => OwnsActiveKey ? activeKey!.ID : -1;

    /// <summary>The weight the active key blends to (not the weight reached), 0 without one.</summary>
    public float GetActiveKeyValue() => OwnsActiveKey ? activeKey!.targetValue : 0f;

    /// <summary>Lets a sequence set one key's weight at once, every other key 0.</summary>
    public void SetTimelineOverride(int keyID, int intensity)
    {
        isTimelineOverride = true;
        foreach (ShapeKey key in shapeKeys)
            key.SetValue(key.ID == keyID ? intensity : 0f, smr);
    }

    /// <summary>Lets a sequence set two keys' weights at once, every other key 0.</summary>
    public void SetTimelineOverride(int keyID_A, int intensityA, int keyID_B, int intensityB)
    {
        isTimelineOverride = true;
        foreach (ShapeKey key in shapeKeys)
            key.SetValue(key.ID == keyID_A ? intensityA : key.ID == keyID_B ? intensityB : 0f, smr);
    }

    /// <summary>Gives the group back its own blending.</summary>
    public void ReleaseTimelineOverride() => isTimelineOverride = false;
}
