/*
 * Builds a track and a draggable tied to it in the current test world, and counts the one-shot
 * sounds still playing, so that track tests share one setup.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Moveables;

/// <summary>Tracks in front of the camera with a body-less object on each, fitted at their start.</summary>
internal static class DragTrackWorld
{
    public static readonly AudioClip LongClip = new("clip", 8000, 1, new float[80000]);

    public static T Track<T>(Vector3 position, Action<T>? author = null) where T : DragTrack, new() =>
        MoveablesWorld.Add("Track", position, author);

    public static Moveable_Drag On(DragTrack track, Action<Moveable_Drag>? author = null, Action<SceneObject>? extras = null) =>
        MoveablesWorld.Add<Moveable_Drag>("Drawer", track.Transform.Position, d =>
        {
            // The track is tied on before the caller's own settings run, so author can read or
            // replace it.
            d.track = track;
            author?.Invoke(d);
        }, extras);

    /// <summary>
    /// One-shot sources are told apart only by their object's name; one that has stopped no longer
    /// counts.
    /// </summary>
    public static int OneShotsPlaying() => EngineObject.FindAll<AudioSource>().Count(s => s.SceneObject.Name == "One shot audio" && s.IsPlaying);
}
