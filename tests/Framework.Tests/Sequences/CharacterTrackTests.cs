/*
 * Binds a sequence track to a character, plays it, and checks the state the track leaves on that
 * character. Head-turn clips write an override with a target, weight and offset, which the tests
 * read back directly. 2D animation clips act on movement between frames, so those tests shift the
 * character by hand before stepping. The last tests cover characters the 2D track can't animate,
 * where the result is a logged warning.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Sequences;

/// <summary>The head turn and 2D character animation tracks of a sequence, bound to a character.</summary>
public sealed class CharacterTrackTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The binding is set after the asset because index 0 refers to a track of that asset, here the
    /// only one. The bound object may be the scene object or the character component; the tests use
    /// both.
    /// </summary>
    private static SequenceDirector Director(SequenceTrack track, EngineObject bound, params SequenceReference[] references)
    {
        var asset = new SequenceAsset { Name = "Moves", Duration = 4 };
        asset.Tracks.Add(track);
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.References.AddRange(references);
        director.Asset = asset;
        director.SetBinding(0, bound);
        return director;
    }

    /// <summary>
    /// The clip has no easing, so its weight is 1 as soon as it plays. The override must be gone
    /// directly after Stop, with no further frame stepped.
    /// </summary>
    [Fact]
    public void AHeadTurnClipTurnsTheBoundCharactersHeadToItsTargetUntilTheSequenceStops()
    {
        NPC guide = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        Transform door = new SceneObject("Door").Transform;
        var track = new HeadTurnTrack { Name = "Head" };
        track.Clips.Add(new SequenceClip { Start = 0, Duration = 2, Payload = new HeadTurnShot { headTurnTarget = "Door", localSpaceOffset = Vector3.UnitY } });
        SequenceDirector director = Director(track, guide.SceneObject, new SequenceReference { Name = "Door", Target = door });

        director.Play();
        _world.Frames(5);
        Assert.True(guide.timelineHeadTurnOverride);
        Assert.Same(door, guide.timelineHeadTurnTarget);
        Assert.Equal(1f, guide.timelineHeadTurnWeight);
        director.Stop();
        Assert.False(guide.timelineHeadTurnOverride);
    }

    // Two overlapping head-turn clips: the head turns to the second clip's target at its weight, and the offsets
    // mix by the two clips' weights.
    [Fact]
    public void TwoOverlappingHeadTurnClipsTurnToTheSecondTargetAndMixTheirOffsetsByWeight()
    {
        NPC guide = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        Transform door = new SceneObject("Door").Transform, window = new SceneObject("Window").Transform;
        var track = new HeadTurnTrack { Name = "Head" };
        track.Clips.Add(new SequenceClip { Start = 0, Duration = 3, Payload = new HeadTurnShot { headTurnTarget = "Door", localSpaceOffset = Vector3.UnitY } });
        track.Clips.Add(new SequenceClip { Start = 1, Duration = 3, Payload = new HeadTurnShot { headTurnTarget = "Window", localSpaceOffset = 2f * Vector3.UnitZ } });
        SequenceDirector director = Director(track, guide.SceneObject,
            new SequenceReference { Name = "Door", Target = door }, new SequenceReference { Name = "Window", Target = window });

        director.Play();
        // The clips overlap from 1 s to 3 s, so at 2 s the second has a weight of about 0.5.
        _world.Seconds(2f);

        float second = guide.timelineHeadTurnWeight;
        // The range is wide so that the exact frame doesn't matter. The offsets are then checked
        // against the weight actually read: at 0.5, Y would be 1 − 0.5 = 0.5 and Z would be 2 ×
        // 0.5 = 1.
        Assert.InRange(second, 0.1f, 0.9f);
        Assert.Same(window, guide.timelineHeadTurnTarget);
        Assert.Equal(1f - second, guide.timelineHeadTurnTargetOffset.Y, 3);
        Assert.Equal(2f * second, guide.timelineHeadTurnTargetOffset.Z, 3);
    }

    /// <summary>
    /// Playing the clip isn't enough to take control: the character stays free for three still
    /// frames, is held in the frame after its position changes, and is free again one still frame
    /// later.
    /// </summary>
    [Fact]
    public void A2DAnimationClipHoldsTheCharacterOnlyWhileTheSequenceMovesIt()
    {
        // Away from the origin: a last position of zero counts as none yet.
        NPC keeper = CharacterWorld.Add<NPC>("Keeper", new Vector3(2f, 0f, 0f), c =>
        {
            c.animationEngine = AnimationEngine.SpritesEngine;
            c.turn2DCharactersIn3DSpace = false;
        });
        var shot = new CharacterAnimation2DShot { moveSpeed = PathSpeed.Run };
        var track = new CharacterAnimation2DTrack { Name = "Keeper" };
        track.Clips.Add(new SequenceClip { Start = 0, Duration = 4, Payload = shot });
        SequenceDirector director = Director(track, keeper);

        director.Play();
        _world.Frames(3);
        Assert.False(keeper.AnimationControlledByAnimationShot);
        // Stands in for another track moving the character, since the clip looks only at the
        // change in position.
        keeper.Transform.Position += Vector3.UnitX;
        _world.Frames(1);
        Assert.Same(shot, keeper.ActiveCharacterAnimation2DShot);
        _world.Frames(1);
        Assert.False(keeper.AnimationControlledByAnimationShot);
    }

    // The sequence moves the character each frame: the clip plays its walk or run by its speed, and a forced
    // direction turns the character to face it.
    [Theory]
    [InlineData(PathSpeed.Walk, false, "Walk")]
    [InlineData(PathSpeed.Run, false, "Run")]
    [InlineData(PathSpeed.Walk, true, "Walk")]
    public void A2DAnimationClipPlaysTheMoveBySpeedAndCanForceTheFacing(PathSpeed speed, bool forced, string played)
    {
        NPC keeper = CharacterWorld.Add<NPC>("Keeper", new Vector3(2f, 0f, 0f), c =>
        {
            c.animationEngine = AnimationEngine.Custom;
            // The engine is chosen by its full type name, which lets the test plug in one that
            // records the animations it is asked to play.
            c.customAnimationClass = typeof(RecordingSpriteEngine).FullName!;
            c.turn2DCharactersIn3DSpace = false;
        });
        // Turning instantly matters for the forced row: a gradual turn might not be finished
        // within the few frames stepped below.
        var shot = new CharacterAnimation2DShot { moveSpeed = speed, forceDirection = forced, charDirection = CharDirection.Left, turnInstantly = true };
        var track = new CharacterAnimation2DTrack { Name = "Keeper" };
        track.Clips.Add(new SequenceClip { Start = 0, Duration = 4, Payload = shot });
        SequenceDirector director = Director(track, keeper);
        var engine = (RecordingSpriteEngine)keeper.GetAnimEngine()!;

        director.Play();
        _world.Frames(2);
        // Drops what was played while the character stood still, so that the counts below cover
        // only the moving frames.
        engine.Played.Clear();
        for (int i = 0; i < 3; i++)
        {
            // The character is moved before every frame, because a single still frame would
            // release it from the clip.
            keeper.Transform.Position += Vector3.UnitZ * 0.1f;
            _world.Frames(1);
        }

        // The character's own idle may come first, in the frame before the clip takes over.
        Assert.Equal(Enumerable.Repeat(played, 3), engine.Played.TakeLast(3));
        // Three moves plus at most one idle: a higher count would mean that the clip and the
        // character's own animation were both playing.
        Assert.True(engine.Played.Count <= 4);
        Vector3 left = TaleGame.GetCharLookVector(CharDirection.Left);
        // A dot product above 0.999 means the two directions practically coincide. The movement is
        // along Z in all rows, so facing left can only come from the forced direction; in the
        // unforced rows the character must not face that way.
        Assert.Equal(forced, Vector3.Dot(keeper.TransformForward, left) > 0.999f);
    }

    /// <summary>
    /// The two characters fail for different reasons: Flat names an engine class that doesn't exist
    /// and so has none, while Turned has a working engine but is set to turn in 3D.
    /// </summary>
    [Fact]
    public void A2DAnimationClipWarnsForACharacterWithoutAnEngineOrOneTurnedIn3D()
    {
        NPC flat = CharacterWorld.Add<NPC>("Flat", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Custom;
            c.customAnimationClass = "NoSuchEngine";
        });
        NPC turned = CharacterWorld.Add<NPC>("Turned", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Custom;
            c.customAnimationClass = typeof(RecordingSpriteEngine).FullName!;
            c.turn2DCharactersIn3DSpace = true;
        });
        foreach (NPC character in new[] { flat, turned })
        {
            var track = new CharacterAnimation2DTrack { Name = character.SceneObject.Name };
            track.Clips.Add(new SequenceClip { Start = 0, Duration = 4, Payload = new CharacterAnimation2DShot() });
            // Each character gets its own director, so both sequences run in the same two frames.
            Director(track, character).Play();
        }
        _world.Frames(2);

        // The warnings are matched by a fragment and the character's name, which ties each message
        // to the character that caused it.
        Assert.Contains(_world.Warnings, w => w.Contains("'s has an animation engine.", StringComparison.Ordinal) && w.Contains("Flat", StringComparison.Ordinal));
        Assert.Contains(_world.Warnings, w => w.Contains("'Turn root object in 3D?' must be unchecked.", StringComparison.Ordinal)
            && w.Contains("Turned", StringComparison.Ordinal));
    }

    /// <summary>
    /// The guide keeps its default animation engine, which isn't sprite-based. At least two
    /// warnings in three frames are required, so a message logged only once would fail, while one
    /// frame without it is allowed.
    /// </summary>
    [Fact]
    public void A2DAnimationClipOnACharacterThatIsNotSpriteBasedWarnsEveryFrame()
    {
        NPC guide = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);
        var track = new CharacterAnimation2DTrack { Name = "Guide" };
        track.Clips.Add(new SequenceClip { Start = 0, Duration = 4, Payload = new CharacterAnimation2DShot() });
        Director(track, guide).Play();
        _world.Frames(3);
        Assert.True(_world.Warnings.Count(w => w.EndsWith("'s animation is sprite-based.", StringComparison.Ordinal)) >= 2);
    }
}
