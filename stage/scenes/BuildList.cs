namespace Stage;

/// <summary>One scene of the build list: its name and the code that fills a new copy of it with objects.</summary>
/// <param name="Name">The scene's name.</param>
/// <param name="Populate">Creates the scene's objects; runs with the lifecycle held until it returns.</param>
public sealed record BuildEntry(string Name, Action<Scene> Populate);

/// <summary>The scenes that can be loaded, in build-index order. Nothing outside it can be loaded.</summary>
public sealed class BuildList
{
    private readonly List<BuildEntry> _entries = new();

    /// <summary>The number of scenes.</summary>
    public int Count => _entries.Count;

    /// <summary>The entry at a build index.</summary>
    public BuildEntry this[int index] => _entries[index];

    /// <summary>Adds a scene at the next build index and returns that index.</summary>
    public int Add(string name, Action<Scene> populate)
    {
        _entries.Add(new BuildEntry(name, populate));
        return _entries.Count - 1;
    }

    /// <summary>The build index of the scene named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    /// <summary>The name at a build index, or null outside the list.</summary>
    public string? NameAt(int index) => index >= 0 && index < _entries.Count ? _entries[index].Name : null;

    /// <summary>Empties the list.</summary>
    public void Clear() => _entries.Clear();
}
