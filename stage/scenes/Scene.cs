namespace Stage;

/// <summary>A loaded scene: a name, its build index (-1 when it has none) and its root objects.</summary>
public sealed class Scene
{
    private readonly PlacedList<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's index in the build list, or -1.</summary>
    public int BuildIndex { get; }

    /// <summary>True for the hidden scene that holds loaded templates: its objects never run and are never found.</summary>
    internal bool HoldsTemplates { get; init; }

    /// <summary>True while the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The number of root objects.</summary>
    public int RootCount => _roots.Count;

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>A copy of the root objects in order.</summary>
    public SceneObject[] GetRootObjects() => _roots.ToArray();

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    /// <summary>Makes room for <paramref name="more"/> new roots, so that building that many objects grows no list.</summary>
    internal void ReserveRoots(int more) => _roots.Reserve(more);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (_roots.Remove(obj))
            _roots.Insert(index, obj);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({BuildIndex})";
}
