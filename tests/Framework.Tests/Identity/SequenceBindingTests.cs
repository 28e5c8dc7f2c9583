/*
 * Takes the bindings of a SequenceDirector through a reload of its scene. LoadHall builds the same
 * hall again on each call, SaveBindings turns the bindings into text, and LoadBindings uses that
 * text to find the matching objects of the new hall. Only the text and the shared sequence asset
 * pass from one hall to the next, so a restored binding must point to a newly built object.
 */
using Stage;

namespace Tale.Tests.Identity;

/// <summary>
/// A sequence's bindings saved as the constant IDs of the bound objects (per track, 0 for none, joined by ","), and
/// bound again through the constant-ID look-up once the scene has been built afresh.
/// </summary>
public sealed class SequenceBindingTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly SequenceAsset _show = new() { Name = "Show", Duration = 2 };
    /// <summary>
    /// Build index of the hall, -1 until the first LoadHall adds it. Later calls load the same
    /// entry, which runs its builder again.
    /// </summary>
    private int _hall = -1;

    public SequenceBindingTests()
    {
        _show.Tracks.Add(new ActivationTrack { Name = "Lamp", Clips = { new SequenceClip { Start = 1, Duration = 1 } } });
        // Neither test binds this middle track, so it must be saved as a 0 that keeps the
        // curtain's number at index 2.
        _show.Tracks.Add(new SequenceTrack { Name = "Unbound" });
        _show.Tracks.Add(new ActivationTrack { Name = "Curtain", Clips = { new SequenceClip { Start = 0, Duration = 2 } } });
    }

    public void Dispose() => _world.Dispose();

    private Scene LoadHall()
    {
        if (_hall < 0)
            _hall = Scenes.Build.Add("Hall", _ =>
            {
                TaleWorld.AddGameEngine();
                TaleWorld.AddMainCamera();
                Identified("Lamp", 11);
                Identified("Curtain", 12);
                Identified("Anonymous", 0);
                SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
                director.Asset = _show;
                // The test calls Play itself once the bindings are restored; a director that
                // started by itself would run with its tracks unbound.
                director.PlayOnStart = false;
            });
        Scene scene = Scenes.Load(_hall)!;
        _world.App.Step(1, 0.25f);
        return scene;
    }

    private static void Identified(string name, int id)
    {
        var obj = new SceneObject(name);
        if (id != 0)
            obj.AddComponent<ConstantID>().constantID = id;
    }

    private static SequenceDirector Director() => EngineObject.FindFirst<SequenceDirector>()!;

    /// <summary>
    /// The ConstantID is found whether a track is bound to an object, as the lamp is, or to a
    /// component, as the curtain is. The 0 for a missing one keeps positions in step with track
    /// indices.
    /// </summary>
    private static string SaveBindings(SequenceDirector director) => string.Join(",",
        Enumerable.Range(0, director.TrackCount).Select(i => BoundObject.As<ConstantID>(director.GetBinding(i))?.constantID ?? 0));

    private static void LoadBindings(SequenceDirector director, string saved)
    {
        string[] ids = saved.Split(',');
        // A 0, an unreadable piece or a number that no object has leaves its track as it was.
        for (int i = 0; i < ids.Length; i++)
            if (int.TryParse(ids[i], out int id) && id != 0 && ConstantID.GetComponent(id) is { } found)
                director.SetBinding(i, found.SceneObject);
    }

    [Fact]
    public void BindingsAreKeptThroughASceneSaveAndRestoreByConstantID()
    {
        LoadHall();
        SequenceDirector before = Director();
        before.SetBinding(_show.Tracks[0], SceneObject.Find("Lamp"));
        before.SetBinding(_show.Tracks[2], SceneObject.Find("Curtain")!.GetComponent<ConstantID>());
        string saved = SaveBindings(before);

        Scene rebuilt = LoadHall();
        SequenceDirector after = Director();
        LoadBindings(after, saved);
        after.Play();
        // Two steps of 0.25 s bring the sequence to 0.5 s: before the lamp's clip, which starts at
        // 1 s, and inside the curtain's, which runs from 0 to 2 s.
        _world.App.Step(2, 0.25f);

        Assert.Equal("11,0,12", saved);
        Assert.NotSame(before, after);
        Assert.Same(rebuilt.Roots.Single(r => r.Name == "Lamp"), after.GetBinding(0));
        // The curtain was bound by its component but comes back as the object, since LoadBindings
        // binds objects.
        Assert.Same(rebuilt.Roots.Single(r => r.Name == "Curtain"), after.GetBinding(2));
        Assert.Null(after.GetBinding(1));
        Assert.False(((SceneObject)after.GetBinding(0)!).ActiveSelf);
        Assert.True(((SceneObject)after.GetBinding(2)!).ActiveSelf);
    }

    [Fact]
    public void AnObjectWithoutAConstantIDIsSavedAsNoBindingAndStaysUnboundAfterTheRestore()
    {
        LoadHall();
        Director().SetBinding(0, SceneObject.Find("Anonymous"));
        string saved = SaveBindings(Director());

        LoadHall();
        LoadBindings(Director(), saved);

        Assert.Equal("0,0,0", saved);
        Assert.Null(Director().GetBinding(0));
    }
}
