using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Sequences;

/// <summary>The head turn and 2D character animation tracks of a sequence, bound to a character.</summary>
public sealed class CharacterTrackTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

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
        keeper.Transform.Position += Vector3.UnitX;
        _world.Frames(1);
        Assert.Same(shot, keeper.ActiveCharacterAnimation2DShot);
        _world.Frames(1);
        Assert.False(keeper.AnimationControlledByAnimationShot);
    }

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
