/*
 * Checks when a draggable may be grabbed, which sounds it creates and plays, and which contacts it
 * counts. Each test builds its own world, adds a drawer whose settings are made in the author
 * callback, and runs one frame so that the drawer is initialised before it is examined.
 * SoundingDrag opens the move sound and the contact handlers of the base class to the tests, so
 * intensity and touches can be given directly without a real drag or collision.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Moveables;

public class DraggableBoundaryAndSoundTests
{
    // A drawer whose move sound the test drives with a chosen intensity.
    private sealed class SoundingDrag : Moveable_Drag
    {
        /// <summary>
        /// Hands the intensity straight to the base class, so a test can sit exactly on the
        /// threshold instead of having to reach it by a drag speed.
        /// </summary>
        public void Slide(float intensity) => PlayMoveSound(intensity);
        /// <summary>
        /// Calls the same handlers for arrival and departure that the base class uses, so no
        /// physics step has to bring the colliders together.
        /// </summary>
        public void Touch(Collider other, bool enter)
        {
            if (enter)
                OnContactEnter(other);
            else
                OnContactExit(other);
        }
        public int Contacts => numCollisions;
    }

    public enum Presence { NoBoundary, Outside, Inside, Forced }

    [Theory]
    [InlineData(Presence.NoBoundary, true)]
    [InlineData(Presence.Outside, false)]
    [InlineData(Presence.Inside, true)]
    [InlineData(Presence.Forced, true)]
    public void ADraggableWithABoundaryCanBeGrabbedOnlyWhileThePlayerIsInsideIt(Presence presence, bool canGrab)
    {
        Player player = null!;
        // The player is made in the callback of the world, which must leave it registered as the
        // current player; the next line checks this, since presence is judged against that player.
        using var world = new MoveablesWorld(_ => player = CharacterWorld.Add<Player>("Ann", new Vector3(0f, 0f, -5f)));
        Assert.Same(player, VuvuVevaraz.player);
        InteractiveBoundary boundary = new SceneObject("By the drawer").AddComponent<InteractiveBoundary>();
        boundary.forcePresence = presence == Presence.Forced;
        // Presence is a list of player objects, so the player is entered by hand instead of
        // walking into the boundary. The Outside case leaves both the list and the force flag
        // unset.
        if (presence == Presence.Inside)
            boundary.playersPresent.Add(player.SceneObject);
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", new Vector3(0f, 0f, 3f), d =>
        {
            d.dragMode = DragMode.RotateOnly;
            // The boundary exists in all four cases, but a drawer that has none assigned is not
            // restricted by it.
            d.interactiveBoundary = presence == Presence.NoBoundary ? null : boundary;
        });
        world.Frames(1);

        Assert.Equal(canGrab, drag.CanGrab());
    }

    [Fact]
    public void TheMoveSoundStartsAboveTheThresholdAndFadesOutOverAFifthOfASecondAtOrBelowIt()
    {
        using var world = new MoveablesWorld();
        SoundingDrag drag = MoveablesWorld.Add<SoundingDrag>("Drawer", new Vector3(0f, 0f, 3f), d =>
        {
            d.dragMode = DragMode.RotateOnly;
            d.slidePitchFactor = 0f;
            // At 8000 samples a second this clip lasts ten seconds, so it cannot run out during
            // the test and the silence at the end must come from the fade.
            d.moveSoundClip = new AudioClip("slide", 8000, 1, new float[80000]);
        });
        world.Frames(1);
        Sound sound = drag.moveSound!;

        // An intensity equal to the threshold must not start the sound: the comparison is strict.
        drag.Slide(drag.slideSoundThreshold);
        Assert.False(sound.IsPlaying());
        drag.Slide(0.5f);
        Assert.True(sound.IsPlaying());

        drag.Slide(drag.slideSoundThreshold);
        // Five frames must fall within the fade of 0.2 s and the eleven reached below must go past
        // it, so the test relies on a frame of about 0.018 to 0.04 s.
        world.Frames(5);
        Assert.True(sound.IsPlaying());
        Assert.True(sound.IsFadingOut());
        Assert.InRange(sound.AudioSource!.Volume, 0.01f, 0.99f);
        world.Frames(6);
        Assert.False(sound.IsPlaying());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CreationMakesAGrabPointAMoveSoundOnlyForAClipAndAnOwnCollisionSound(bool withClip)
    {
        using var world = new MoveablesWorld();
        SoundingDrag drag = MoveablesWorld.Add<SoundingDrag>("Drawer", new Vector3(0f, 0f, 3f), d =>
        {
            d.dragMode = DragMode.RotateOnly;
            if (withClip)
                d.moveSoundClip = new AudioClip("slide", 8000, 1, new float[800]);
        });
        world.Frames(1);

        string[] children = drag.Transform.Children.Select(c => c.SceneObject.Name).ToArray();
        Assert.Contains("Drawer (Grab point)", children);
        // The grab point is made with or without a clip, whereas the move sound child and the
        // moveSound field must appear together or not at all.
        Assert.Equal(withClip, children.Contains("Drawer (Move sound)"));
        Assert.Equal(withClip, drag.moveSound is not null);
        if (drag.moveSound is { } move)
        {
            Assert.Equal("Drawer (Move sound)", move.SceneObject.Name);
            Assert.False(move.AudioSource!.PlayOnStart);
            Assert.Equal(1f, move.AudioSource.SpatialBlend);
            Assert.False(move.IsPlaying());
        }
        // The collision sound belongs to the drawer's own object, unlike the move sound, which
        // sits on a child.
        Assert.Same(drag.SceneObject.GetComponent<Sound>(), drag.collideSound);
    }

    [Theory]
    [InlineData(CameraPerspective.ThreeD, 1f)]
    [InlineData(CameraPerspective.TwoD, 0f)]
    public void TheMoveSoundIsHeardInSpaceUnlessTheSceneIs2D(CameraPerspective perspective, float spatialBlend)
    {
        // Both rows use the same movement setting, so the camera perspective alone accounts for
        // the different spatial blend.
        using var world = new MoveablesWorld(settings: s => (s.cameraPerspective, s.movingTurning) = (perspective, MovingTurning.Engine2D));
        Moveable_Drag drag = MoveablesWorld.Add<Moveable_Drag>("Drawer", new Vector3(0f, 0f, 3f), d =>
            (d.dragMode, d.moveSoundClip) = (DragMode.RotateOnly, new AudioClip("slide", 8000, 1, new float[800])));
        world.Frames(1);

        Assert.Equal(spatialBlend, drag.moveSound!.AudioSource!.SpatialBlend);
    }

    [Fact]
    public void ContactsWithThePlayersObjectAreNotCounted()
    {
        using var world = new MoveablesWorld();
        SoundingDrag drag = MoveablesWorld.Add<SoundingDrag>("Drawer", new Vector3(0f, 0f, 3f), d => d.dragMode = DragMode.RotateOnly);
        var hero = new SceneObject("Hero");
        Collider heroCollider = hero.AddComponent<BoxCollider>();
        // The hero becomes the current player before any contact is reported, because that is what
        // sets its collider apart from the wall's.
        VuvuVevaraz.player = hero.AddComponent<Player>();
        Collider wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        world.Frames(1);

        drag.Touch(heroCollider, true);
        Assert.Equal(0, drag.Contacts);
        drag.Touch(wall, true);
        Assert.Equal(1, drag.Contacts);
        // The player's departure has to be skipped like its arrival; otherwise the count would
        // drop to 0 while the wall still touches.
        drag.Touch(heroCollider, false);
        Assert.Equal(1, drag.Contacts);
        drag.Touch(wall, false);
        Assert.Equal(0, drag.Contacts);
    }
}
