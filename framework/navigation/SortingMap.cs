using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Fakes depth in a sprite scene: bands along the map's forward axis give sorting and a scale to what stands in them.</summary>
public class SortingMap : Behaviour
{
    /// <summary>Whether the bands give sorting orders or sorting layers.</summary>
    public SortingMapType mapType = SortingMapType.OrderInLayer;
    /// <summary>The bands, in ascending <see cref="SortingArea.z"/>.</summary>
    public List<SortingArea> sortingAreas = new();
    /// <summary>Followers scale characters from this map.</summary>
    public bool affectScale;
    /// <summary>Followers scale characters' speed from this map.</summary>
    public bool affectSpeed = true;
    /// <summary>The scale percentage at the map's origin.</summary>
    public int originScale = 100;
    /// <summary>How the scale runs between the bands.</summary>
    public SortingMapScaleType sortingMapScaleType = SortingMapScaleType.Linear;
    /// <summary>The scale curve over 0 to 1 for <see cref="SortingMapScaleType.AnimationCurve"/>.</summary>
    public AnimationCurve? scalingAnimationCurve;

    private readonly List<FollowSortingMap> _band = new();
    private static readonly Comparison<FollowSortingMap> s_byScreenPosition = SortByScreenPosition;

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnFirstFrame() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Where band <paramref name="i"/> lies in the world.</summary>
    public Vector3 GetAreaPosition(int i) => Transform.Position + Transform.Forward * sortingAreas[i].z;

    // Whether a point lies ahead of p along the map's forward: less than 90 degrees off it.
    private float AngleTo(Vector3 point, Vector3 p) => MathX.Angle(Transform.Forward, point - p);

    /// <summary>The scale percentage (100 = unchanged) at <paramref name="followPosition"/>.</summary>
    public float GetScale(Vector3 followPosition)
    {
        if (sortingAreas.Count == 0)
            return originScale;
        bool curve = sortingMapScaleType == SortingMapScaleType.AnimationCurve;
        if (AngleTo(Transform.Position, followPosition) < 90f)
            return curve ? CurveScale(0f) : originScale;
        int last = sortingAreas.Count - 1;
        Vector3 lastPosition = GetAreaPosition(last);
        float lastAngle = AngleTo(lastPosition, followPosition);
        if (lastAngle > 90f)
            return curve ? CurveScale(1f) : sortingAreas[last].scale;
        if (curve)
        {
            float lastZ = sortingAreas[last].z;
            // A last band at the origin leaves no length to measure along: the point is at the curve's end.
            float along = lastZ != 0f ? Vector3.Distance(followPosition, lastPosition) / lastZ * MathF.Cos(lastAngle * MathX.Deg2Rad) : 0f;
            return CurveScale(1f - along);
        }
        for (int i = 0; i <= last; i++)
        {
            Vector3 bandPosition = GetAreaPosition(i);
            float a = AngleTo(bandPosition, followPosition);
            if (a >= 90f)
                continue;
            float prevZ = i > 0 ? sortingAreas[i - 1].z : 0f;
            float prevScale = i > 0 ? sortingAreas[i - 1].scale : originScale;
            float span = sortingAreas[i].z - prevZ;
            // Two bands at the same depth have no span between them: the point takes the nearer band's scale.
            if (span == 0f)
                return sortingAreas[i].scale;
            float d = Vector3.Distance(followPosition, bandPosition);
            return prevScale + (1f - MathF.Cos(a * MathX.Deg2Rad) * d / span) * (sortingAreas[i].scale - prevScale);
        }
        return 1f;
    }

    private float CurveScale(float t) => MathF.Max((scalingAnimationCurve?.Evaluate(t) ?? 0f) * 100f, 1f);

    /// <summary>Spreads followers that stand in the same band along the depth axis, the lowest on screen nearest.</summary>
    public virtual void UpdateSimilarFollowers()
    {
        if (VuvuVevaraz.sceneSettings is not { sharedLayerSeparationDistance: > 0f } || VuvuVevaraz.stateHandler is not { } handler)
            return;
        foreach (SortingArea area in sortingAreas)
        {
            _band.Clear();
            foreach (FollowSortingMap follower in handler.FollowSortingMaps)
                if (follower.Exists() && follower.GetSortingMap() == this
                    && (mapType == SortingMapType.OrderInLayer ? follower.SortingOrder == area.order : follower.SortingLayer == area.layer))
                    _band.Add(follower);
            if (_band.Count > 1)
                _band.Sort(s_byScreenPosition);
            for (int i = 0; i < _band.Count; i++)
                _band[i].SetDepth(i);
        }
        _band.Clear();
    }

    /// <summary>Orders two followers by their height on the screen, lowest first.</summary>
    public static int SortByScreenPosition(FollowSortingMap a, FollowSortingMap b)
    {
        if (VuvuVevaraz.mainCamera?.GetComponent<Camera>() is not { } camera)
            return 0;
        return camera.WorldToScreenPoint(a.Transform.Position).Y.CompareTo(camera.WorldToScreenPoint(b.Transform.Position).Y);
    }

    /// <summary>Spreads the bands' scales evenly from the origin's to the last band's.</summary>
    public void SetInBetweenScales()
    {
        if (sortingAreas.Count < 2)
            return;
        SortingArea last = sortingAreas[^1];
        if (last.z == 0f)
            return;
        for (int i = 0; i < sortingAreas.Count - 1; i++)
            sortingAreas[i].scale = (int)(originScale + sortingAreas[i].z / last.z * (last.scale - originScale));
    }
}
