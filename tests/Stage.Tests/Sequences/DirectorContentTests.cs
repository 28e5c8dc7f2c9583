/*
 * Checks that a director written entirely in project files starts by itself with its sequence,
 * bindings and references resolved. The constructor writes the settings, two assets and a scene to
 * a temporary game and then loads the project. The test loads the scene, steps two frames without
 * calling Play, and compares the running state with the JSON.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Sequences;

public sealed class DirectorContentTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly TempGame _game = new();
    private readonly LogProblems _log = new();

    public DirectorContentTests()
    {
        // All files are written before LoadProject reads the folder. Bindings match tracks by
        // position: Lamp takes object 1, Box takes component 20, the animator, and Cues takes
        // object 2, so a binding may point at an object or at a component. The lamp starts
        // inactive so that the activation track has something to change.
        _game.Write("project.json", "{}")
             .Write("build.json", """{ "scenes": ["Stage"] }""")
             .Write("assets/Sway.asset.json", """
             { "$type": "Stage.AnimationClip", "Curves": [
               { "Path": "", "Property": "PositionY", "Curve": { "_keys": [ { "Time": 0, "Value": 2 }, { "Time": 1, "Value": 2 } ] } } ] }
             """)
             .Write("assets/Show.asset.json", """
             { "$type": "Stage.SequenceAsset", "Duration": 2, "Tracks": [
               { "$type": "Stage.ActivationTrack", "Name": "Lamp", "Clips": [ { "Start": 0, "Duration": 1 } ] },
               { "$type": "Stage.AnimationTrack", "Name": "Box", "Clips": [
                 { "Start": 0, "Duration": 2, "Payload": { "$type": "Stage.AnimationPayload", "Clip": { "$asset": "assets/Sway.asset.json" } } } ] },
               { "$type": "Stage.SignalTrack", "Name": "Cues", "Markers": [ { "Time": 0.5, "Message": "Cue" } ] } ] }
             """)
             .Write("scenes/Stage.scene.json", """
             { "objects": [
               { "id": 1, "name": "Lamp", "active": false },
               { "id": 2, "name": "Box", "components": [ { "$type": "Stage.Animator", "$id": 20 } ] },
               { "id": 3, "name": "Director", "components": [ { "$type": "Stage.SequenceDirector",
                 "Asset": { "$asset": "assets/Show.asset.json" }, "WrapMode": "Loop", "TimeMode": "UnscaledGameTime",
                 "Bindings": [ { "$ref": 1 }, { "$ref": 20 }, { "$ref": 2 } ],
                 "References": [ { "Name": "Focus", "Target": { "$ref": 2 } } ] } ] }
             ] }
             """);
        _app.LoadProject(_game.Root);
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AnAuthoredDirectorPlaysOnStartWithItsBindingsAndReferences()
    {
        Scenes.Load("Stage");
        SequenceDirector director = EngineObject.FindFirst<SequenceDirector>()!;

        // Two quarter-second frames put the head at 0.5, inside the lamp's clip from 0 to 1.
        _app.Step(2, 0.25f);

        var lamp = (SceneObject)director.GetBinding(0)!;
        Assert.Empty(_log.Lines);
        Assert.Equal((SequencePlayState.Playing, SequenceWrapMode.Loop, SequenceTimeMode.UnscaledGameTime), (director.State, director.WrapMode, director.TimeMode));
        Assert.True(lamp.ActiveSelf);
        // Both keys of the Sway curve hold 2, so this height does not depend on the exact time,
        // only on the animation having been applied.
        Assert.Equal(2f, SceneObject.Find("Box")!.Transform.LocalPosition.Y);
        // Looks the binding up by track instead of by index; it must be the animator itself and
        // not the Box object that carries it.
        Assert.IsType<Animator>(director.GetBinding(director.Asset!.FindTrack("Box")));
        Assert.Equal("Box", director.GetReference("Focus")!.Name);
        Assert.Equal((0.5, "Cue"), (((SignalTrack)director.Asset.Tracks[2]!).Markers[0]!.Time, ((SignalTrack)director.Asset.Tracks[2]!).Markers[0]!.Message));
    }
}
