using Stage;

namespace Tale;

public partial class StateHandler
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly RegistrationSet<ArrowPrompt> arrowPrompts = new();
    private readonly RegistrationSet<DragBase> dragBases = new();
    private readonly RegistrationSet<Parallax2D> parallax2Ds = new();
    private readonly RegistrationSet<Hotspot> hotspots = new();
    private readonly RegistrationSet<Highlight> highlights = new();
    private readonly RegistrationSet<Tale_Trigger> triggers = new();
    private readonly RegistrationSet<_Camera> cameras = new();
    private readonly RegistrationSet<Sound> sounds = new();
    private readonly RegistrationSet<LimitVisibility> limitVisibilitys = new();
    private readonly RegistrationSet<Char> characters = new();
    private readonly RegistrationSet<FollowSortingMap> followSortingMaps = new();
    private readonly RegistrationSet<NavMeshBase> navMeshBases = new();
    private readonly RegistrationSet<SortingMap> sortingMaps = new();
    private readonly RegistrationSet<BackgroundCamera> backgroundCameras = new();
    private readonly RegistrationSet<BackgroundImage> backgroundImages = new();
    private readonly RegistrationSet<Container> containers = new();
    private readonly ConstantIDManager constantIDManager = new();
#pragma warning restore IDE1006

    /// <summary>The registered characters.</summary>
    public RegistrationSet<Char> Characters => characters;
    /// <summary>The registered sounds.</summary>
    public RegistrationSet<Sound> Sounds => sounds;
    /// <summary>The registered hotspots.</summary>
    public RegistrationSet<Hotspot> Hotspots => hotspots;
    /// <summary>The registered sorting-map followers.</summary>
    public RegistrationSet<FollowSortingMap> FollowSortingMaps => followSortingMaps;
    /// <summary>The registered sorting maps.</summary>
    public RegistrationSet<SortingMap> SortingMaps => sortingMaps;
    /// <summary>The registered background cameras.</summary>
    public RegistrationSet<BackgroundCamera> BackgroundCameras => backgroundCameras;
    /// <summary>The registered background images.</summary>
    public RegistrationSet<BackgroundImage> BackgroundImages => backgroundImages;
    /// <summary>The registered containers.</summary>
    public RegistrationSet<Container> Containers => containers;
    /// <summary>The registered game cameras.</summary>
    public RegistrationSet<_Camera> Cameras => cameras;
    /// <summary>The registered constant identifiers.</summary>
    public RegistrationSet<ConstantID> ConstantIDs => constantIDManager.ConstantIDs;
    /// <summary>The registry of constant identifiers.</summary>
    public ConstantIDManager ConstantIDManager => constantIDManager;

    /// <summary>Registers the registry of the open main scene.</summary>
    public void Register(VuvuVevaraz? vuvuVevaraz) => activeVuvuVevaraz = vuvuVevaraz;

    /// <summary>Clears the registered registry when it is the given one.</summary>
    public void Unregister(VuvuVevaraz? vuvuVevaraz)
    {
        if (vuvuVevaraz is not null && activeVuvuVevaraz == vuvuVevaraz)
            activeVuvuVevaraz = null;
    }

    /// <summary>Registers an arrow prompt.</summary>
    public void Register(ArrowPrompt item) => Add(arrowPrompts, item);
    /// <summary>Unregisters an arrow prompt.</summary>
    public void Unregister(ArrowPrompt item) => Remove(arrowPrompts, item);
    /// <summary>Registers a draggable.</summary>
    public void Register(DragBase item) => Add(dragBases, item);
    /// <summary>Unregisters a draggable.</summary>
    public void Unregister(DragBase item) => Remove(dragBases, item);
    /// <summary>Registers a parallax layer.</summary>
    public void Register(Parallax2D item) => Add(parallax2Ds, item);
    /// <summary>Unregisters a parallax layer.</summary>
    public void Unregister(Parallax2D item) => Remove(parallax2Ds, item);
    /// <summary>Registers a highlight.</summary>
    public void Register(Highlight item) => Add(highlights, item);
    /// <summary>Unregisters a highlight.</summary>
    public void Unregister(Highlight item) => Remove(highlights, item);
    /// <summary>Registers a trigger.</summary>
    public void Register(Tale_Trigger item) => Add(triggers, item);
    /// <summary>Unregisters a trigger.</summary>
    public void Unregister(Tale_Trigger item) => Remove(triggers, item);
    /// <summary>Registers a game camera.</summary>
    public void Register(_Camera item) => Add(cameras, item);
    /// <summary>Unregisters a game camera.</summary>
    public void Unregister(_Camera item) => Remove(cameras, item);
    /// <summary>Registers a sound.</summary>
    public void Register(Sound item) => Add(sounds, item);
    /// <summary>Unregisters a sound.</summary>
    public void Unregister(Sound item) => Remove(sounds, item);
    /// <summary>Registers a visibility limiter.</summary>
    public void Register(LimitVisibility item) => Add(limitVisibilitys, item);
    /// <summary>Unregisters a visibility limiter.</summary>
    public void Unregister(LimitVisibility item) => Remove(limitVisibilitys, item);
    /// <summary>Registers a character.</summary>
    public void Register(Char item) => Add(characters, item);
    /// <summary>Unregisters a character.</summary>
    public void Unregister(Char item) => Remove(characters, item);
    /// <summary>Registers a sorting-map follower.</summary>
    public void Register(FollowSortingMap item) => Add(followSortingMaps, item);
    /// <summary>Unregisters a sorting-map follower.</summary>
    public void Unregister(FollowSortingMap item) => Remove(followSortingMaps, item);
    /// <summary>Registers a sorting map.</summary>
    public void Register(SortingMap item) => Add(sortingMaps, item);
    /// <summary>Unregisters a sorting map.</summary>
    public void Unregister(SortingMap item) => Remove(sortingMaps, item);
    /// <summary>Registers a background image.</summary>
    public void Register(BackgroundImage item) => Add(backgroundImages, item);
    /// <summary>Unregisters a background image.</summary>
    public void Unregister(BackgroundImage item) => Remove(backgroundImages, item);
    /// <summary>Registers a container.</summary>
    public void Register(Container item) => Add(containers, item);
    /// <summary>Unregisters a container.</summary>
    public void Unregister(Container item) => Remove(containers, item);

    /// <summary>Registers a hotspot; the hub hears of it once.</summary>
    public void Register(Hotspot item)
    {
        if (item is not null && hotspots.Add(item))
            VuvuVevaraz.eventManager?.Call_OnRegisterHotspot(item, true);
    }

    /// <summary>Unregisters a hotspot; the hub hears of it when it was registered.</summary>
    public void Unregister(Hotspot item)
    {
        if (item is not null && hotspots.Remove(item))
            VuvuVevaraz.eventManager?.Call_OnRegisterHotspot(item, false);
    }

    /// <summary>Registers a navigation mesh, which then ignores collisions with no colliders yet.</summary>
    public void Register(NavMeshBase item)
    {
        if (item is not null && navMeshBases.Add(item))
            item.IgnoreNavMeshCollisions(null);
    }

    /// <summary>Unregisters a navigation mesh.</summary>
    public void Unregister(NavMeshBase item) => Remove(navMeshBases, item);

    /// <summary>Registers a background camera, which then updates its rectangle.</summary>
    public void Register(BackgroundCamera item)
    {
        if (item is not null && backgroundCameras.Add(item))
            item.UpdateRect();
    }

    /// <summary>Unregisters a background camera.</summary>
    public void Unregister(BackgroundCamera item) => Remove(backgroundCameras, item);

    /// <summary>Registers a constant identifier.</summary>
    public void Register(ConstantID item) => constantIDManager.Register(item);

    /// <summary>Unregisters a constant identifier.</summary>
    public void Unregister(ConstantID item) => constantIDManager.Unregister(item);

    /// <summary>Registers every loaded constant identifier.</summary>
    public void RegisterInitialConstantIDs()
    {
        foreach (ConstantID id in EngineObject.FindAll<ConstantID>())
            constantIDManager.Register(id);
    }

    /// <summary>Every navigation mesh ignores collisions with every loaded collider.</summary>
    public void IgnoreNavMeshCollisions()
    {
        if (navMeshBases.Count == 0)
            return;
        Collider[] colliders = EngineObject.FindAll<Collider>().ToArray();
        foreach (NavMeshBase mesh in navMeshBases)
            mesh.IgnoreNavMeshCollisions(colliders);
    }

    /// <summary>Every registered sound recomputes its maximum volume.</summary>
    public void UpdateAllMaxVolumes()
    {
        foreach (Sound sound in sounds)
            sound.SetMaxVolume();
    }

    private static void Add<T>(RegistrationSet<T> set, T item) where T : class
    {
        if (item is not null)
            set.Add(item);
    }

    private static void Remove<T>(RegistrationSet<T> set, T item) where T : class
    {
        if (item is not null)
            set.Remove(item);
    }
}
