namespace Tale;

/// <summary>A point on a track that draggables snap to.</summary>
public class TrackSnapData
{
}
