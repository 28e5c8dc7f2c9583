using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Copies the order or layer of the sorting-map band a sprite stands in onto its renderers every late frame, or onto
/// its sorting group alone when the object or a child has one.
/// </summary>
public class FollowSortingMap : Behaviour
{
    /// <summary>The sorting is fixed by hand; the renderers are left alone.</summary>
    public bool lockSorting;
    /// <summary>Apply to every renderer of the object and its children.</summary>
    public bool affectChildren = true;
    /// <summary>Follow the scene's active map rather than <see cref="customSortingMap"/>.</summary>
    public bool followSortingMap = true;
    /// <summary>The map followed when not the scene's.</summary>
    public SortingMap? customSortingMap;
    /// <summary>Keep each renderer's original order as an offset.</summary>
    public bool offsetOriginal;
    /// <summary>Lets the missing-map note appear outside play as well.</summary>
    public bool livePreview;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Vector3 originalDepth;
    private DepthAxis depthAxis = DepthAxis.Z;
    private Renderer[] renderers = [];
    private Renderer? _renderer;
    private SortingGroup? sortingGroup;
    private List<int>? offsets;
    private int sortingOrder;
    private string sortingLayer = "";
    private SortingMap? sortingMap;
    private int sharedDepth;
    private bool depthSet;
#pragma warning restore IDE1006

    /// <summary>The order last taken from the map.</summary>
    public int SortingOrder => sortingOrder;
    /// <summary>The layer last taken from the map.</summary>
    public string SortingLayer => sortingLayer;
    /// <summary>The index last given by the map's spread.</summary>
    public int SharedDepth => sharedDepth;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (InLoadingScene)
            return;
        // The renderers are known even under a sorting group, since locking a layer names it on them too.
        sortingGroup = SceneObject.GetComponentInChildren<SortingGroup>();
        renderers = SceneObject.GetComponentsInChildren<Renderer>();
        _renderer = GetComponent<Renderer>();
        if (!sortingGroup.Exists() && !_renderer.Exists() && !affectChildren)
            TaleDebug.LogWarning("FollowSortingMap on " + SceneObject.Name + " must be attached alongside a Renderer component.", this);
        if (GetComponent<Char>() is { } character)
        {
            TaleDebug.LogWarning("The 'Follow Sorting Map' component attached to the character '" + character.Name
                + " is on the character's root - it should instead be placed on their sprite child.  To prevent movement locking, the Follow Sorting Map has been disabled.", this);
            Enabled = false;
        }
        SetOriginalDepth();
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        VuvuVevaraz.stateHandler?.Register(this);
        EventManager.OnInitialiseScene += OnInitialiseScene;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        VuvuVevaraz.stateHandler?.Unregister(this);
        EventManager.OnInitialiseScene -= OnInitialiseScene;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (InLoadingScene)
            return;
        VuvuVevaraz.stateHandler?.Register(this);
        SetOriginalOffsets();
        UpdateSortingMap();
        bool missing = followSortingMap ? VuvuVevaraz.sceneSettings is not { sortingMap: not null } : !customSortingMap.Exists();
        if (missing)
            TaleDebug.Log(SceneObject.Name + " cannot find Sorting Map to follow!", this);
    }

    // The framework's loading scene shows no map: a follower there does nothing when created or at its first frame.
    private static bool InLoadingScene => VuvuVevaraz.settingsManager is { } settings && settings.IsInLoadingScene();

    private void OnInitialiseScene()
    {
        UpdateSortingMap();
        SetOriginalOffsets();
    }

    /// <inheritdoc />
    protected override void OnLateFrame() => UpdateRenderers();

    /// <summary>The map followed now.</summary>
    public SortingMap? GetSortingMap() => followSortingMap ? sortingMap : customSortingMap.Exists() ? customSortingMap : sortingMap;

    /// <summary>Follows <paramref name="map"/>: none follows no custom map, the scene's map follows the scene.</summary>
    public void SetSortingMap(SortingMap? map)
    {
        if (!map.Exists())
        {
            customSortingMap = null;
            followSortingMap = false;
        }
        else if (VuvuVevaraz.sceneSettings is { } settings && settings.sortingMap == map)
            followSortingMap = true;
        else
        {
            customSortingMap = map;
            followSortingMap = false;
        }
        UpdateSortingMap();
    }

    /// <summary>Takes up the map to follow when it changed.</summary>
    public virtual void UpdateSortingMap()
    {
        SortingMap? next = null;
        if (followSortingMap && VuvuVevaraz.sceneSettings is { sortingMap: { } sceneMap } && sceneMap != sortingMap)
            next = sceneMap;
        else if (!followSortingMap && customSortingMap.Exists() && customSortingMap != sortingMap)
            next = customSortingMap;
        if (next is null)
            return;
        sortingMap = next;
        SetOriginalDepth();
    }

    /// <summary>Copies the band's order or layer onto the renderers.</summary>
    public void UpdateRenderers()
    {
        SortingMap? map = GetSortingMap();
        bool grouped = sortingGroup.Exists();
        if (lockSorting || !map.Exists() || (!grouped && (affectChildren ? renderers.Length == 0 : !_renderer.Exists())))
            return;
        List<SortingArea> areas = map!.sortingAreas;
        if (areas.Count > 0)
        {
            int band = areas.Count - 1;
            Vector3 position = Transform.Position;
            for (int i = 0; i < areas.Count; i++)
                if (MathX.Angle(map.Transform.Forward, map.GetAreaPosition(i) - position) < 90f)
                {
                    band = i;
                    break;
                }
            if (map.mapType == SortingMapType.OrderInLayer)
                sortingOrder = areas[band].order;
            else
                sortingLayer = areas[band].layer;
        }
        if (grouped)
        {
            // A sorting group sorts the whole sprite as one: it alone takes the band's value.
            if (map.mapType == SortingMapType.OrderInLayer)
                sortingGroup!.SortingOrder = sortingOrder;
            else
                sortingGroup!.SortingLayerName = sortingLayer;
        }
        else if (affectChildren)
            for (int i = 0; i < renderers.Length; i++)
                Apply(renderers[i], i, map.mapType);
        else
            Apply(_renderer!, 0, map.mapType);
    }

    private void Apply(Renderer renderer, int i, SortingMapType mapType)
    {
        bool hasOffset = offsetOriginal && offsets is not null && i < offsets.Count;
        if (mapType == SortingMapType.OrderInLayer)
            renderer.SortingOrder = sortingOrder + (hasOffset ? offsets![i] : 0);
        else
        {
            renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder = hasOffset ? offsets![i] : 0;
        }
    }

    private void SetOriginalOffsets()
    {
        if (offsets is { Count: > 0 } || sortingGroup.Exists())
            return;
        offsets = new List<int>();
        if (!offsetOriginal)
            return;
        if (affectChildren)
            foreach (Renderer renderer in renderers)
                offsets.Add(renderer.SortingOrder);
        else if (_renderer.Exists())
            offsets.Add(_renderer!.SortingOrder);
    }

    private void SetOriginalDepth()
    {
        if (depthSet)
            return;
        depthSet = true;
        depthAxis = SceneSettings.IsTopDown() ? DepthAxis.Y : DepthAxis.Z;
        originalDepth = Transform.Parent is { } parent ? Transform.Position - parent.Position : Transform.Position;
    }

    /// <summary>Moves the object <paramref name="depth"/> separations along the depth axis from where it first stood.</summary>
    public void SetDepth(int depth)
    {
        sharedDepth = depth;
        float s = (VuvuVevaraz.sceneSettings?.sharedLayerSeparationDistance ?? 0f) * depth;
        Vector3 direction = depthAxis == DepthAxis.Y ? -Vector3.UnitY : Vector3.UnitZ;
        Vector3 basePosition = Transform.Parent is { } parent ? parent.Position : Vector3.Zero;
        Transform.Position = basePosition + originalDepth + s * direction;
    }

    /// <summary>Fixes the order by hand: the sorting group's when there is one, else the renderers'.</summary>
    public void LockSortingOrder(int order)
    {
        if (!_renderer.Exists() && !sortingGroup.Exists())
            return;
        lockSorting = true;
        if (sortingGroup.Exists())
            sortingGroup!.SortingOrder = order;
        else if (affectChildren)
            foreach (Renderer renderer in renderers)
                renderer.SortingOrder = order;
        else if (_renderer.Exists())
            _renderer!.SortingOrder = order;
    }

    /// <summary>Fixes the layer by hand: the sorting group's (when there is one) and the renderers'.</summary>
    public void LockSortingLayer(string layer)
    {
        if (!_renderer.Exists() && !sortingGroup.Exists())
            return;
        lockSorting = true;
        if (sortingGroup.Exists())
            sortingGroup!.SortingLayerName = layer;
        if (affectChildren)
            foreach (Renderer renderer in renderers)
                renderer.SortingLayerName = layer;
        else if (_renderer.Exists())
            _renderer!.SortingLayerName = layer;
    }

    private SortingMap? ScalingMap => GetSortingMap() is { } map && map.Exists() ? map : null;

    /// <summary>The map's scale here as a factor; 0 (no scaling) when the map does not scale.</summary>
    public virtual float GetLocalScale() => ScalingMap is { affectScale: true } map ? map.GetScale(Transform.Position) / 100f : 0f;

    /// <summary>The map's speed factor here; 1 when the map does not affect speed.</summary>
    public virtual float GetLocalSpeed() => ScalingMap is { affectSpeed: true } map ? map.GetScale(Transform.Position) / 100f : 1f;
}
