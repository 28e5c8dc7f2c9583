namespace Stage;

/// <summary>
/// A video made of still pictures shown one after another at a frame rate. The pictures are either listed as
/// texture assets in <see cref="Frames"/>, or, when that list is empty, are the numbered PNG and JPEG files of
/// <see cref="FrameFolder"/> in the order of their numbers.
/// </summary>
public sealed class VideoClip : Asset
{
    private static readonly string[] s_pictureExtensions = [".png", ".jpg", ".jpeg"];

    private string? _readFolder;
    private Texture2D[] _folderFrames = [];

    /// <summary>The pictures in playing order; an empty entry keeps the picture before it on screen.</summary>
    public List<Texture2D?> Frames = new();

    /// <summary>A folder of numbered pictures, relative to the game folder, used when <see cref="Frames"/> is empty.</summary>
    public string FrameFolder = "";

    /// <summary>Pictures per second.</summary>
    public float FrameRate = 30f;

    /// <summary>Whether the clip starts over at its end when the player playing it does not say otherwise.</summary>
    public bool Loop;

    /// <summary>An empty clip.</summary>
    public VideoClip()
    {
    }

    /// <summary>A clip named <paramref name="name"/> of <paramref name="frames"/> at <paramref name="frameRate"/> pictures per second.</summary>
    public VideoClip(string name, IEnumerable<Texture2D?> frames, float frameRate)
    {
        ArgumentNullException.ThrowIfNull(frames);
        Name = name;
        Frames = frames.ToList();
        FrameRate = frameRate;
    }

    /// <summary>The number of pictures (the folder is read on first use).</summary>
    public int FrameCount => Source.Count;

    /// <summary>The length in seconds: the frame count over the frame rate; 0 without a usable rate.</summary>
    public double Length => HasUsableRate ? FrameCount / (double)FrameRate : 0d;

    /// <summary>Whether the frame rate is a positive number.</summary>
    internal bool HasUsableRate => float.IsFinite(FrameRate) && FrameRate > 0f;

    /// <summary>The picture at <paramref name="index"/>, or null for an empty entry or an index outside the clip.</summary>
    public Texture2D? GetFrame(int index)
    {
        IReadOnlyList<Texture2D?> source = Source;
        return (uint)index < (uint)source.Count ? source[index] : null;
    }

    private IReadOnlyList<Texture2D?> Source => Frames.Count > 0 || string.IsNullOrEmpty(FrameFolder) ? Frames : FolderFrames();

    private Texture2D[] FolderFrames()
    {
        if (_readFolder == FrameFolder)
            return _folderFrames;
        _readFolder = FrameFolder;
        _folderFrames = ReadFolder(FrameFolder);
        return _folderFrames;
    }

    private Texture2D[] ReadFolder(string folder)
    {
        string where = $"Video clip '{Name}'";
        ContentLibrary library = StageApp.Current.GetSystem<ContentLibrary>();
        if (library.FullPath(folder, where, out string? relative) is not { } full || relative is null)
            return [];
        if (!Directory.Exists(full))
        {
            Log.Error($"{where}: the frame folder '{relative}' is missing.", this);
            return [];
        }
        var frames = new List<Texture2D>();
        foreach (string file in Directory.EnumerateFiles(full)
                     .Select(Path.GetFileName)
                     .OfType<string>()
                     .Where(f => s_pictureExtensions.Contains(ContentPath.ExtensionOf(f)))
                     .OrderBy(NumberOf, FrameNumberComparer.Instance)
                     .ThenBy(f => f, StringComparer.Ordinal))
        {
            if (ContentLibrary.As<Texture2D>(library.Load($"{relative}/{file}", where)) is { } frame)
                frames.Add(frame);
        }
        return frames.ToArray();
    }

    /// <summary>The digits at the end of a file name without its extension, leading zeros dropped; null when there are none.</summary>
    private static string? NumberOf(string file)
    {
        string name = ContentPath.NameOf(file);
        int start = name.Length;
        while (start > 0 && char.IsAsciiDigit(name[start - 1]))
            start--;
        if (start == name.Length)
            return null;
        string digits = name[start..].TrimStart('0');
        return digits.Length == 0 ? "0" : digits;
    }

    /// <summary>Orders digit strings by value, however long; names without a number come last.</summary>
    private sealed class FrameNumberComparer : IComparer<string?>
    {
        public static readonly FrameNumberComparer Instance = new();

        public int Compare(string? x, string? y)
        {
            if (x is null || y is null)
                return (x is null).CompareTo(y is null);
            int byLength = x.Length.CompareTo(y.Length);
            return byLength != 0 ? byLength : string.CompareOrdinal(x, y);
        }
    }
}
